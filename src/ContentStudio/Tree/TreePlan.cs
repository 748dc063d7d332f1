using System.Globalization;

namespace Nurie.ContentStudio.Tree;

/// <summary>
/// Which galleries and pictures the tree holds. Release dates are fixed so the tree does not depend on the
/// day the studio runs: every gallery but the last of each list is released on a date in 2023, and the
/// last one of each list on <see cref="FutureReleaseDateTime"/>; a server's time offset moves the clock
/// past it when a test wants those pictures released.
/// </summary>
public sealed record TreePlan(IReadOnlyList<PlannedGallery> Galleries)
{
    /// <summary>The release date of each list's last gallery, far enough ahead to stay unreleased.</summary>
    public const string FutureReleaseDateTime = "2099-01-01T00:00:00";

    /// <summary>First picture of the one collaboration gallery listed ahead of the special galleries.</summary>
    public const int CollaborationFirstNurieNum = 10901;

    /// <summary>Picture numbers in a gallery; one gallery fills one block of ten.</summary>
    public const int PicturesPerGallery = 10;

    static readonly DateTime FirstReleaseDay = new(2023, 8, 1);
    const int DaysBetweenReleases = 7;

    /// <summary>
    /// The tree the game plays: normal 1-50 (five galleries), special (one collaboration gallery, then
    /// 10001-10030), premium 20001-20020, campaign 50001-50020.
    /// </summary>
    public static TreePlan Default { get; } = Create(normalGalleries: 5, specialGalleries: 3, premiumGalleries: 2, campaignGalleries: 2);

    /// <summary>A plan with the given number of galleries of ten pictures per list (each at least 2).</summary>
    public static TreePlan Create(int normalGalleries, int specialGalleries, int premiumGalleries, int campaignGalleries)
    {
        var galleries = new List<PlannedGallery>();
        AddList(galleries, StageTypes.Normal, "normal", 1, normalGalleries, withCollaboration: false);
        AddList(galleries, StageTypes.Special, "special", 10001, specialGalleries, withCollaboration: true);
        AddList(galleries, StageTypes.Premium, "premium", 20001, premiumGalleries, withCollaboration: false);
        AddList(galleries, StageTypes.Campaign, "campaign", 50001, campaignGalleries, withCollaboration: false);
        return new TreePlan(galleries);
    }

    /// <summary>The galleries of one list in list order.</summary>
    public IEnumerable<PlannedGallery> GalleriesOf(string stageType) => Galleries.Where(g => g.StageType == stageType);

    /// <summary>Every gallery's pictures with their gallery, in list order.</summary>
    public IEnumerable<(int NurieNum, PlannedGallery Gallery)> Pictures =>
        Galleries.SelectMany(g => g.NurieNums.Select(n => (n, g)));

    static void AddList(List<PlannedGallery> galleries, string stageType, string galleryType, int firstNurieNum, int count, bool withCollaboration)
    {
        if (count < 2)
            throw new ArgumentOutOfRangeException(nameof(count), count, "a list needs a released gallery and a future one");
        var position = 0;
        // Galleries of another kind must come first in the special list: the stage-select bar counts them
        // ahead of the special galleries that daily-bonus stamps open.
        if (withCollaboration)
        {
            position++;
            galleries.Add(new PlannedGallery(stageType, "collaboration", position, position, CollaborationFirstNurieNum,
                PicturesPerGallery, ReleaseDate(0)));
        }
        for (var i = 0; i < count; i++)
        {
            position++;
            var release = i == count - 1 ? FutureReleaseDateTime : ReleaseDate(i);
            galleries.Add(new PlannedGallery(stageType, galleryType, position, i + 1, firstNurieNum + i * PicturesPerGallery,
                PicturesPerGallery, release));
        }
    }

    static string ReleaseDate(int index) =>
        FirstReleaseDay.AddDays(index * DaysBetweenReleases).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
}
