using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Weapons;

// The bar's layout under the rectangle the main interface keeps for it: the round toggle, and the five weapon
// buttons at their angle-0 place on a circle around the fan's centre, a little above the toggle. That place points
// up and a little right, so the fan (0 to 144 degrees, turning left) opens over the field above and to the left of
// a bar in the bottom-right corner, clear of the side buttons on its right and of the menu bar below.
public sealed partial class WeaponSelectBar
{
    /// <summary>The fan's circle and the buttons on it.</summary>
    public const float FanRadius = 140f, ButtonSize = 72f;

    /// <summary>How far the fan's centre stands above the toggle's.</summary>
    public const float FanLift = 60f;

    /// <summary>Where the first button stands, in degrees from the right, turning left.</summary>
    public const float FanStartDegrees = 80f;

    /// <summary>The icon of the toggle.</summary>
    public const string ToggleIcon = "Weapon_Bar";

    /// <summary>Builds the toggle and the weapon buttons under <paramref name="rect"/>, which carries the bar.</summary>
    internal static void BuildLayout(PageKit kit, RectNode rect)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(rect);
        var bar = rect.SceneObject.GetPart<WeaponSelectBar>();
        // The buttons turn about the fan's centre, above the middle of the bar whatever the bar's pivot.
        var fan = kit.Rect(rect, "Fan", AnchorPreset.Center, Vector2.Zero, Vector2.Zero);
        fan.AnchoredPosition = new Vector2(0f, FanLift);
        float angle = FanStartDegrees * MathF.PI / 180f;
        var start = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FanRadius;
        var weapons = Battle.BattleSpaceManager.WeaponKinds;
        var buttons = new List<WeaponButton>(weapons.Length);
        for (int i = 0; i < weapons.Length; i++) buttons.Add(Button(kit, fan, weapons[i], start));
        var toggle = kit.Rect(rect, PathToggle);
        kit.Picture(toggle, GameSprites.Icon, ToggleIcon, raycast: true);
        var toggleTap = toggle.SceneObject.AddPart(new UIEventTriggerHelper());
        if (bar is null) return;
        bar.WeaponIconItemList = buttons;
        bar.Btn_ActiveWeapon = toggleTap;
    }

    private static WeaponButton Button(PageKit kit, RectNode fan, F_WeaponType weapon, Vector2 at)
    {
        var rect = kit.Rect(fan, "Weapon_" + weapon, AnchorPreset.Center, Vector2.Zero, new Vector2(ButtonSize));
        rect.AnchoredPosition = at;
        var select = kit.Rect(rect, WeaponButton.PathSelect, new Padding(-8f, -8f, -8f, -8f));
        kit.Picture(select, GameSprites.Ui, GameSprites.KitSelect);
        select.SceneObject.SetActive(false);
        var icon = kit.Picture(kit.Rect(rect, WeaponButton.PathIcon), GameSprites.Icon, GameSprites.WeaponIcon(weapon));
        var touch = kit.Rect(rect, WeaponButton.PathButton);
        touch.SceneObject.AddPart(new EmptyGraphic());
        var tap = touch.SceneObject.AddPart(new UIEventTriggerHelper());
        var button = rect.SceneObject.AddPart(new WeaponButton { IDX = (int)weapon, obj_Select = select.SceneObject, Btn_Weapon = tap, Img_WeaponIcon = icon });
        rect.SceneObject.SetActive(false);
        return button;
    }
}
