using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Screens.Talk;

/// <summary>
/// The keys of the lobby's character views and the views' templates. A manager's view is keyed by its
/// <c>Tag_ResManager</c> and costume ("Lobby_Mgr_001_C02"), a ship girl's by her <c>Tag_ResShipGirl</c>
/// ("Lobby_Girl_1001"). Every portrait recipe of the game has a view template: costume 1 shows the plain portrait
/// ("Mgr_001"), costume n the portrait with "_Cnn" ("Mgr_001_C02").
/// </summary>
public static class LobbyCharacterTemplates
{
    public const string ManagerKeyPrefix = "Lobby_";
    public const string CostumeInfix = "_C";
    public const string ShipGirlKeyPrefix = "Lobby_";
    public const string ShipGirlKeySuffix = "";

    // The portrait names of ship girls start so; every other portrait is a manager's (see GameSprites).
    private const string ShipGirlPortraitPrefix = "Girl_";

    public static string ManagerKey(string? tag, int costume) =>
        ManagerKeyPrefix + tag + CostumeInfix + costume.ToString("00", CultureInfo.InvariantCulture);

    public static string ShipGirlKey(string? tag) => ShipGirlKeyPrefix + tag + ShipGirlKeySuffix;

    /// <summary>The view key that shows the portrait named <paramref name="portrait"/>.</summary>
    public static string KeyOfPortrait(string portrait)
    {
        ArgumentNullException.ThrowIfNull(portrait);
        if (portrait.StartsWith(ShipGirlPortraitPrefix, StringComparison.Ordinal)) return ShipGirlKey(portrait);
        int infix = portrait.LastIndexOf(CostumeInfix, StringComparison.Ordinal);
        if (infix > 0 && int.TryParse(portrait.AsSpan(infix + CostumeInfix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int costume))
            return ManagerKey(portrait[..infix], costume);
        return ManagerKey(portrait, 1);
    }

    /// <summary>
    /// Registers in the store, for every portrait recipe of its catalogue, a view template at the manager or the ship
    /// girl package's default path followed by the view's key. <paramref name="build"/> makes the view under the
    /// shelf it is given for the portrait it is given; the template names it by its key, as the packages cache
    /// templates by name. Each view must carry a page kind the page navigator accepts.
    /// </summary>
    public static void Register(AssetStore store, string managerPath, string shipGirlPath, Func<SceneObject?, string, UIPage> build)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(build);
        var portraits = store.Sprites.Names(GameSprites.Portrait);
        for (int i = 0; i < portraits.Count; i++)
        {
            string portrait = portraits[i];
            string key = KeyOfPortrait(portrait);
            string path = (portrait.StartsWith(ShipGirlPortraitPrefix, StringComparison.Ordinal) ? shipGirlPath : managerPath) + key;
            store.RegisterTemplate(new ObjectTemplate(path, (_, shelf) =>
            {
                var view = build(shelf, portrait);
                view.SceneObject.Name = key;
                return view.SceneObject;
            }));
        }
    }
}
