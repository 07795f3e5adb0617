using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The quasar button of the galaxy page: it opens the quasar window while no boss is on the battle field, and
/// shows the gate closed or open as the battle field reports it. It sets itself up when it is created.
/// </summary>
public sealed class QuasarButtonPage : ListForm
{
    public required UIEventTriggerHelper Btn_Quaser { get; init; }
    public SceneObject? Obj_Close { get; init; }
    public SceneObject? Obj_Open { get; init; }

    // The gate is followed for the button's whole life, also while it is hidden.
    protected override void OnInitForm()
    {
        if (BattleSpaceManager.Instance is { } field) field.QuasarGateEvent += OnQuasarGate;
        Btn_Quaser.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnQuasarClick());
    }

    /// <summary>Lets a drag that starts on the button scroll <paramref name="view"/>.</summary>
    public void SetAddScrollHandle(ScrollView? view) => Btn_Quaser.AddScrollRectEvent(view);

    /// <summary>True: no boss, the gate shows closed; false: a boss came, it shows open.</summary>
    private void OnQuasarGate(bool closed)
    {
        Obj_Close?.SetActive(closed);
        Obj_Open?.SetActive(!closed);
    }

    private void OnQuasarClick()
    {
        if (BattleSpaceManager.Instance is { } battle && (battle.Is_BSAppeared || battle.Is_CSAppeared)) return;
        MapFeedback.Play(SoundNames.ButtonBasic);
        MenuNavigator.Show(true, WindowKind.PopQuasar);
    }
}
