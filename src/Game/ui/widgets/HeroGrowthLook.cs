namespace Tarnwik.Game.UI.Widgets;

/// <summary>
/// Dresses a hero's figure for the hero's level: each band of levels lays its own parts over the hero's skin, so that
/// a hero grown far shows it in the fight, in the panels and in the village alike. It follows the hero's level-ups.
/// </summary>
public sealed class HeroGrowthLook : Component
{
    /// <summary>The level from which a hero wears a mantle over its shoulders.</summary>
    public const int SeasonedLevel = 10;

    /// <summary>The level from which a hero also wears a crest and its tool shines.</summary>
    public const int FamedLevel = 25;

    /// <summary>The first level of each band and the name that its skin adds to the hero's, in the order laid on.</summary>
    public static readonly (int FromLevel, string Layer)[] Bands = [(SeasonedLevel, "seasoned"), (FamedLevel, "famed")];

    private int heroId;

    /// <summary>The hero's skin with the layers of every band that the level has reached, as a rig wears it.</summary>
    public static string SkinFor(string ownSkin, int level) =>
        string.Join(
            ' ',
            [ownSkin, .. Bands.Where(band => level >= band.FromLevel).Select(band => Layer(ownSkin, band))]
        );

    /// <summary>The skin that a band lays over a hero's own.</summary>
    public static string Layer(string ownSkin, (int FromLevel, string Layer) band) => $"{ownSkin}_{band.Layer}";

    /// <summary>The level of an owned hero, and the first level for one not owned yet.</summary>
    public static int LevelOf(int heroId) => GameUIInterface.Instance.GetHero(heroId)?.Level() ?? 1;

    /// <summary>Dresses the figure of the hero of the given table id, and keeps it dressed for its level.</summary>
    public static void Dress(BaseRole figure, int heroId) => figure.GetInChildren<HeroGrowthLook>()?.Follow(heroId);

    public void Follow(int id)
    {
        heroId = id;
        Wear();
    }

    protected override void OnEnable() => GameDataEvent.UpgradeHero += OnUpgraded;

    protected override void OnDisable() => GameDataEvent.UpgradeHero -= OnUpgraded;

    private void OnUpgraded(int id)
    {
        if (id == heroId)
        {
            Wear();
        }
    }

    private void Wear()
    {
        if (GetComponent<Rig>() is { } rig && Rig.Layers(rig.Skin) is [var own, ..])
        {
            rig.Skin = SkinFor(own, LevelOf(heroId));
        }
    }
}
