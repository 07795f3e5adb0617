using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

// What the character screens draw besides the portrait cards: a face for every talk mood of every card (laid over
// the card of the same name), the satellites' girls with their open and closed eyes side by side, and the marks
// of the character window (hearts, the lobby eye, notes, the blueprint cell, placeholders, the selection frame).
public static partial class GameSprites
{
    public const string Figure = "figure";

    public const string HeartManagerOn = "Heart_Manager_On", HeartManagerOff = "Heart_Manager_Off", HeartManagerLock = "Heart_Manager_Lock";
    public const string HeartGirlOn = "Heart_Girl_On", HeartGirlOff = "Heart_Girl_Off", HeartGirlLock = "Heart_Girl_Lock";
    public const string EyeInLobby = "Eye_InLobby", EyeManagerOut = "Eye_Manager_Out", EyeGirlOut = "Eye_Girl_Out";
    public const string NoteMark = "Note_Mark", CheckMark = "Check_Mark", BlueprintCell = "Blueprint_Cell";
    public const string PortraitEmpty = "Portrait_Empty", CostumeEmpty = "Costume_Empty", SelectFrame = "Select_Frame";

    /// <summary>The moods a card has a face for; <see cref="PortraitExpression.Natural"/> is the card's own face.</summary>
    public static readonly PortraitExpression[] FaceExpressions =
    [
        PortraitExpression.Natural, PortraitExpression.Shy, PortraitExpression.Happy, PortraitExpression.Angry,
        PortraitExpression.Sad, PortraitExpression.Surprised, PortraitExpression.Closed,
    ];

    /// <summary>
    /// The face of <paramref name="portrait"/> in that mood, in <see cref="Figure"/>: "Mgr_001_Shy". A costume keeps
    /// the character's face, so every costume of a character ("Mgr_001_C02") shares the faces of its plain card.
    /// </summary>
    public static string FaceName(string portrait, PortraitExpression expression) => CharacterOf(portrait) + "_" + expression;

    /// <summary>The plain card of a costume card: "Mgr_001_C02" gives "Mgr_001"; any other name is its own.</summary>
    public static string CharacterOf(string portrait)
    {
        ArgumentNullException.ThrowIfNull(portrait);
        int costume = portrait.LastIndexOf(CostumeMark, StringComparison.Ordinal);
        return costume > 0 && costume + CostumeMark.Length < portrait.Length && char.IsAsciiDigit(portrait[costume + CostumeMark.Length])
            ? portrait[..costume] : portrait;
    }

    private const string CostumeMark = "_C";

    /// <summary>The card of satellite <paramref name="satellite"/>'s girl, in <see cref="Figure"/>.</summary>
    public static string SatelliteGirlName(int satellite) => "SatGirl_" + Number(satellite);

    /// <summary>Her face with open eyes on the left half and closed eyes on the right half, in <see cref="Figure"/>.</summary>
    public static string SatelliteGirlEyes(int satellite) => SatelliteGirlName(satellite) + "_Eyes";

    /// <summary>A portrait card, and for a plain card its faces: the card in <see cref="Portrait"/>, one face per mood in <see cref="Figure"/>.</summary>
    private static void AddCharacter(SpriteCatalogue catalogue, string name, PortraitRecipe card)
    {
        Add(catalogue, Portrait, name, card);
        if (CharacterOf(name) != name) return;
        for (int i = 0; i < FaceExpressions.Length; i++)
            Add(catalogue, Figure, FaceName(name, FaceExpressions[i]), FaceOf(card, FaceExpressions[i]));
    }

    private static PortraitRecipe FaceOf(PortraitRecipe card, PortraitExpression expression) =>
        new(card.Seed, card.CardHue, card.HairHue, card.OutfitHue, card.Width, card.Height, expression, faceOnly: true);

    private static void RegisterCharacterMarks(SpriteCatalogue catalogue)
    {
        for (int s = SatelliteFirst; s < SatelliteFirst + SatelliteCount; s++)
        {
            var card = PortraitFor(300 + s, SpreadHue(s), gala: false);
            Add(catalogue, Figure, SatelliteGirlName(s), card);
            Add(catalogue, Figure, SatelliteGirlEyes(s), new LayeredRecipe(card.Width * 2, card.Height,
                (FaceOf(card, PortraitExpression.Natural), -card.Width / 2, 0), (FaceOf(card, PortraitExpression.Closed), card.Width / 2, 0)));
        }

        var managerHeart = Rgba.FromHsv(0.97f, 0.75f, 1f);
        var girlHeart = Rgba.FromHsv(0.55f, 0.7f, 1f);
        var dull = Rgba.FromHsv(0.65f, 0.15f, 0.45f);
        Add(catalogue, Ui, HeartManagerOn, new IconRecipe(IconSymbol.Heart, managerHeart, 64));
        Add(catalogue, Ui, HeartManagerOff, new IconRecipe(IconSymbol.Heart, dull, 64));
        Add(catalogue, Ui, HeartManagerLock, new LayeredRecipe(64, new IconRecipe(IconSymbol.Heart, dull.Scale(0.6f), 64), new IconRecipe(IconSymbol.Lock, null, 32)));
        Add(catalogue, Ui, HeartGirlOn, new IconRecipe(IconSymbol.Heart, girlHeart, 64));
        Add(catalogue, Ui, HeartGirlOff, new IconRecipe(IconSymbol.Heart, dull.Tint(0.1f), 64));
        Add(catalogue, Ui, HeartGirlLock, new LayeredRecipe(64, new IconRecipe(IconSymbol.Heart, dull.Scale(0.5f), 64), new IconRecipe(IconSymbol.Lock, null, 32)));
        Add(catalogue, Ui, EyeInLobby, OnPlate(0.13f, IconSymbol.Eye, plateSaturation: 0.8f));
        Add(catalogue, Ui, EyeManagerOut, OnPlate(0.97f, IconSymbol.Eye, plateSaturation: 0.35f));
        Add(catalogue, Ui, EyeGirlOut, OnPlate(0.55f, IconSymbol.Eye, plateSaturation: 0.35f));
        Add(catalogue, Ui, NoteMark, OnPlate(0.08f, IconSymbol.Note, plateSaturation: 0.5f));
        Add(catalogue, Ui, CheckMark, new IconRecipe(IconSymbol.Check, null, 48));
        Add(catalogue, Ui, BlueprintCell, OnPlate(0.58f, IconSymbol.Gear, Rgba.FromHsv(0.55f, 0.5f, 1f), IconSymbol.Shield));
        Add(catalogue, Ui, PortraitEmpty, new LayeredRecipe(128, 160, (new PanelRecipe(Rgba.FromHex(0x1A2040, 240), Rgba.FromHex(0x39467E), 14, 3, 128), 0, 0),
            (new IconRecipe(IconSymbol.Lock, null, 56), 0, 0)));
        Add(catalogue, Ui, CostumeEmpty, new LayeredRecipe(96, new PanelRecipe(Rgba.FromHex(0x1A2040, 240), Rgba.FromHex(0x39467E), 14, 3, 96),
            new IconRecipe(IconSymbol.Lock, null, 44)));
        Add(catalogue, Ui, SelectFrame, new PanelRecipe(Rgba.FromHex(0xFFD860, 40), Rgba.FromHex(0xFFD860), radius: 16, borderWidth: 5, size: 64));
    }
}
