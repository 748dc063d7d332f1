namespace Nurie.Engine.Audio;

/// <summary>
/// Plays named sound groups on the buses "BGM" (looping, one piece at a time), "Jingle" and "SE" (once).
/// A sound's volume is master × bus volume. Nothing plays before <see cref="Configure"/>. Main thread only.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    readonly IAudioDevice _device;
    readonly Dictionary<string, Entry> _groups = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _busVolumes = AudioBuses.All.ToDictionary(b => b, _ => 1f, StringComparer.Ordinal);
    float _masterVolume = 1f;

    /// <summary>A mixer that plays through a device; the mixer disposes the device with itself.</summary>
    public AudioMixer(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        _device = device;
    }

    /// <summary>The device sound goes to.</summary>
    public IAudioDevice Device => _device;

    /// <summary>True once the sound groups are set up; until then every play fails.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The volume of everything, 0..1 (values outside are clamped).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Loads the sound groups, replacing any earlier set-up, and makes the mixer ready.</summary>
    /// <exception cref="ArgumentException">A group names an unknown bus, or two groups share a name.</exception>
    public void Configure(IEnumerable<SoundGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        var list = groups.ToList();
        foreach (var group in list)
            if (!_busVolumes.ContainsKey(group.Bus))
                throw new ArgumentException($"Sound group \"{group.Name}\" names the unknown bus \"{group.Bus}\".", nameof(groups));
        var duplicate = list.GroupBy(g => g.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Two sound groups are named \"{duplicate.Key}\".", nameof(groups));

        UnloadGroups();
        foreach (var group in list)
            _groups[group.Name] = new Entry(group, _device.Load(group.Clip, streamed: AudioBuses.Loops(group.Bus)));
        IsReady = true;
        ApplyVolumes();
    }

    /// <summary>The names of the groups set up.</summary>
    public IReadOnlyCollection<string> GroupNames => _groups.Keys;

    /// <summary>Plays a group at volume 1 from its start; false before set-up or for an unknown group.</summary>
    public bool Play(string group)
    {
        if (!IsReady || !_groups.TryGetValue(group, out var entry)) return false;
        bool loop = AudioBuses.Loops(entry.Group.Bus);
        if (loop)
            foreach (var other in _groups.Values)
                if (other != entry && other.Group.Bus == entry.Group.Bus) other.Voice.Stop();
        entry.Voice.Volume = VolumeOf(entry.Group.Bus);
        entry.Voice.Play(loop);
        return true;
    }

    /// <summary>Stops every sound of a bus.</summary>
    public void StopBus(string bus)
    {
        foreach (var entry in _groups.Values)
            if (entry.Group.Bus == bus) entry.Voice.Stop();
    }

    /// <summary>Stops one group.</summary>
    public void Stop(string group)
    {
        if (_groups.TryGetValue(group, out var entry)) entry.Voice.Stop();
    }

    /// <summary>True while the group plays.</summary>
    public bool IsPlaying(string group) => _groups.TryGetValue(group, out var entry) && entry.Voice.IsPlaying;

    /// <summary>A bus's volume, 0..1.</summary>
    /// <exception cref="ArgumentException">The bus is unknown.</exception>
    public float GetBusVolume(string bus) =>
        _busVolumes.TryGetValue(bus, out var volume) ? volume : throw new ArgumentException($"Unknown bus \"{bus}\".", nameof(bus));

    /// <summary>Sets a bus's volume, 0..1 (clamped), at once for what plays on it.</summary>
    /// <exception cref="ArgumentException">The bus is unknown.</exception>
    public void SetBusVolume(string bus, float volume)
    {
        if (!_busVolumes.ContainsKey(bus)) throw new ArgumentException($"Unknown bus \"{bus}\".", nameof(bus));
        _busVolumes[bus] = Math.Clamp(volume, 0f, 1f);
        ApplyVolumes();
    }

    /// <summary>Called once per frame: lets the device feed its streams.</summary>
    public void Update(float deltaSeconds) => _device.Update(deltaSeconds);

    /// <summary>Stops and frees every sound and the device.</summary>
    public void Dispose()
    {
        UnloadGroups();
        IsReady = false;
        _device.Dispose();
    }

    float VolumeOf(string bus) => _masterVolume * _busVolumes[bus];

    void ApplyVolumes()
    {
        foreach (var entry in _groups.Values) entry.Voice.Volume = VolumeOf(entry.Group.Bus);
    }

    void UnloadGroups()
    {
        foreach (var entry in _groups.Values)
        {
            entry.Voice.Stop();
            entry.Voice.Dispose();
        }
        _groups.Clear();
    }

    sealed record Entry(SoundGroup Group, IAudioVoice Voice);
}
