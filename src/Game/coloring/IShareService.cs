using Nurie.Engine.Graphics;

namespace Nurie.Game.Coloring;

/// <summary>The persistent sharing service, which the title's subsystem provides.</summary>
public interface IShareService
{
    /// <summary>The ink a share earns once per picture.</summary>
    int RewardInstagramNum { get; }

    /// <summary>Opens the share sheet with <paramref name="msg"/> + " " + <paramref name="hashTag"/> and <paramref name="texture"/>; returns at once.</summary>
    void TweetFunc(string msg, string hashTag, Image texture);
}
