using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups.Weapons;

/// <summary>
/// One button of the weapon bar's fan, for the weapon kind its <see cref="ListForm.IDX"/> holds. When the bar opens
/// it flies out from the bar's centre to its place on a half circle, shows its icon only when the player may use
/// the weapon and marks the weapon in use; a touch on another usable weapon switches to it. When the bar closes it
/// flies back and hides. Its open place is fixed the first time it is filled.
/// </summary>
public sealed class WeaponButton : ListForm
{
    public const string PathSelect = "obj_Select";
    public const string PathButton = "Btn_Weapon";
    public const string PathIcon = "Img_WeaponIcon";

    /// <summary>The fly out or back: its length, after a short wait.</summary>
    public const float MoveSeconds = 0.3f, MoveDelay = 0.1f;

    public SceneObject? obj_Select { get; init; }
    public UIEventTriggerHelper? Btn_Weapon { get; init; }
    public Image? Img_WeaponIcon { get; init; }

    private Action? hideButton;

    /// <summary>The weapon's colour, handed to the bar when the weapon is chosen.</summary>
    public Color WeaponColor { get; private set; } = new(0, 0, 0, 0);

    /// <summary>The weapon may be chosen now.</summary>
    public bool IsSelectable { get; private set; }

    /// <summary>The one-time set-up has run.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>The button's own placement, kept once it has its open place.</summary>
    public Node? ButtonTransform { get; private set; }

    /// <summary>Where the button stands while the bar is open.</summary>
    public Vector3 OpenPosition { get; private set; }

    /// <summary>The weapon kind of the button.</summary>
    public F_WeaponType Weapon => (F_WeaponType)(byte)(IDX & 0xFF);

    private WeaponSelectBar? SelectBar;

    /// <summary>Refreshes the button (its icon, its mark) and sends it out to its place on the fan, <paramref name="position"/> being its index.</summary>
    public override void Work(object? position)
    {
        if (position is not int index) return;
        // Filled before it is first shown: its widgets are found with its set-up.
        EnsureFormInit();
        IsSelectable = false;
        PrepareButton();
        var weapon = Weapon;
        var skills = GameDataManager.SkillCalc;
        if (weapon == F_WeaponType.Normal || skills?.IsChoiceableWeapon(weapon) == true) IsSelectable = true;
        if (Img_WeaponIcon is { } icon) icon.Color = IsSelectable ? Color.White : new Color(255, 255, 255, 0);
        ActiveControl_SelectObj(false);
        if (skills is not null && weapon == skills.CurrentSelectWeapon)
        {
            GetSelectBar()?.Set_SelectBulletChange(WeaponColor, weapon);
            ActiveControl_SelectObj(true);
        }
        PlaceAroundBar(index);
        ActiveControlWeapon(true);
    }

    /// <summary>Flies the button out to its open place, or back to the centre and then hides it.</summary>
    public void ActiveControlWeapon(bool open)
    {
        var tween = Node.TweenLocalPosition(open ? OpenPosition : Vector3.Zero, MoveSeconds).SetDelay(MoveDelay);
        if (!open) tween.OnComplete(hideButton ??= HideButton);
    }

    /// <summary>Shows or hides the selection mark; nothing when it already shows so.</summary>
    public void ActiveControl_SelectObj(bool selected)
    {
        if (obj_Select is { } mark && mark.ActiveInHierarchy != selected) mark.SetActive(selected);
    }

    /// <summary>The weapon's colour, the touch handler and the hidden mark, once.</summary>
    private void PrepareButton()
    {
        if (IsPrepared || obj_Select is null || Btn_Weapon is null || Img_WeaponIcon is null) return;
        obj_Select.SetActive(false);
        Btn_Weapon.AddClickEvent(OnWeaponClick);
        WeaponColor = ColourOf(Weapon);
        if (Weapon == F_WeaponType.Normal)
        {
            IsSelectable = true;
            obj_Select.SetActive(true);
        }
        IsPrepared = true;
    }

    /// <summary>The colour of each weapon kind; none (all 0) for another value.</summary>
    public static Color ColourOf(F_WeaponType weapon) => weapon switch
    {
        F_WeaponType.Normal => Color.FromFloats(1f, 1f, 1f),
        F_WeaponType.Cluster => Color.FromFloats(1f, 0.6f, 0f),
        F_WeaponType.Charge => Color.FromFloats(0.7f, 1f, 0.61f),
        F_WeaponType.Disruption => Color.FromFloats(1f, 0f, 1f),
        F_WeaponType.Rapid => Color.FromFloats(0f, 1f, 1f),
        _ => new Color(0, 0, 0, 0),
    };

    /// <summary>
    /// The open place, once: the layout's place turned about the bar's centre by <paramref name="index"/> × (180 /
    /// buttons) degrees, so the buttons share a half circle. The button then waits at the centre, unturned.
    /// </summary>
    private void PlaceAroundBar(int index)
    {
        if (ButtonTransform is not null) return;
        ButtonTransform = Node;
        (Node as RectNode)?.EnsureLayout();
        int count = GetSelectBar()?.Current_WeaponCount() ?? 0;
        float degrees = count > 0 ? index * (180f / count) : 0f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        OpenPosition = Vector3.Transform(Node.LocalPosition, turn);
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>The bar the button stands on (the front's <c>SpaceKit</c>), found once.</summary>
    private WeaponSelectBar? GetSelectBar()
    {
        if (SelectBar is not null && Engine.EngineObject.IsAlive(SelectBar)) return SelectBar;
        SelectBar = WeaponSelectBar.PartAbove<WeaponSelectBar>(Node) ?? WeaponSelectBar.FrontPage()?.SpaceKit as WeaponSelectBar;
        return SelectBar;
    }

    private void OnWeaponClick(PointerEventData data) => SelectWeapon();

    private void SelectWeapon()
    {
        var weapon = Weapon;
        if (!IsSelectable || GameDataManager.SkillCalc is not { } skills || weapon == skills.CurrentSelectWeapon) return;
        if (SoundManager.IsCreated) SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);
        GetSelectBar()?.Set_SelectBulletChange(WeaponColor, weapon);
        ActiveControl_SelectObj(true);
    }

    private void HideButton() => SetActive(false);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        hideButton = null;
        SelectBar = null;
        ButtonTransform = null;
        IsPrepared = false;
        IsSelectable = false;
        OpenPosition = Vector3.Zero;
    }
}
