using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The built-in names of the character screens: where portraits, bodies, costumes and marks are found, the level
/// texts and the sounds, and the locked look. Every character's pictures lie in the one portrait package, so the
/// package asked for a galaxy is that package whatever the galaxy.
/// </summary>
public static class CharacterArt
{
    /// <summary>A ship class's blueprint view template: this prefix and the class number in two digits.</summary>
    public const string BlueprintTemplatePrefix = "Blueprint_";

    public const string CostumeInfix = "_C";

    /// <summary>Before a level number (ship girls and managers alike).</summary>
    public const string LevelPrefix = "Lv.";

    /// <summary>Shown on the contract button of a manager at its top level.</summary>
    public const string MaxCost = "-";

    /// <summary>The number format of a ship girl's effect before its unit.</summary>
    public const string EffectFormat = "0.#";

    // Sounds, all on the effect channel of the one sound package.
    public const string SelectSound = SoundNames.ButtonBasic;
    public const string RefuseSound = SoundNames.ButtonFail;
    public const string EyeSound = SoundNames.ButtonContinue;
    public const string OpenSound = SoundNames.Popup;
    public const string EmptyListSound = SoundNames.ButtonBasic;
    public const string HireSound = SoundNames.ManagerUnlock;
    public const string RewardSound = SoundNames.GetResources;
    public const string TouchSound = SoundNames.TouchManager;
    public const string SwitchSound = SoundNames.ButtonBasic;
    public const string UnlockGuideSound = SoundNames.SpaceUnlock;

    /// <summary>A locked character is drawn darkened, whatever material marks it.</summary>
    public static readonly Color LockedTint = new(70, 76, 104);

    /// <summary>The picture package of a planet manager of <paramref name="galaxy"/>.</summary>
    public static string ManagerPackage(int galaxy) => GameSprites.Portrait;

    public static string GlobalManagerPackage => GameSprites.Portrait;

    public static string ShipGirlPackage(E_ShipClass shipClass) => GameSprites.Portrait;

    /// <summary>The picture of a character's costume: costume 1 is the plain card, costume n the card with "_Cnn".</summary>
    public static string CostumeName(string? tag, int costume) =>
        costume <= 1 ? tag ?? string.Empty : tag + CostumeInfix + Two(costume);

    public static string Two(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    public static string LevelText(int level) => LevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The maximum-level word in the current language.</summary>
    public static string MaxLevelText => BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_Max);

    /// <summary>A picture of the catalogue, or none.</summary>
    public static Sprite? Sprite(string package, string? name) =>
        string.IsNullOrEmpty(name) ? null : ResourceItemCatalog.Instance?.Get_Item(package, name);

    /// <summary>Gives the picture its material and the look that goes with it: darkened with a lock material, plain without.</summary>
    public static void SetMaterial(Image? image, Material? material)
    {
        if (!EngineObject.IsAlive(image)) return;
        image.Material = material;
        image.Color = material is null ? Color.White : LockedTint;
    }

    /// <summary>Plays an effect clip; nothing before the sound manager exists.</summary>
    public static void Play(string clip, float delay = 0f)
    {
        if (SoundManager.IsCreated) SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, delay);
    }
}
