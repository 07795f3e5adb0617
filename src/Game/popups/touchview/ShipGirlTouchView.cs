using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Characters;

namespace CrystalNebula.Popups.TouchView;

/// <summary>
/// The full-body view of a satellite's girl: the face blinks at random intervals while the view is shown, and a
/// touch on the body plays a sound and a reaction. One view per satellite picture lies in the satellite package;
/// the satellite info window loads, registers and shows it.
/// </summary>
public sealed partial class ShipGirlTouchView : UIPage
{
    public const string TouchState = "Touch";

    public UIEventTriggerHelper? Btn_TouchBody { get; init; }
    public required Animator Anima_Body { get; init; }
    public Image? Debug_ColorOff { get; init; }
    public required Image Mesh_Face { get; init; }

    /// <summary>The face with open eyes and with closed eyes; settings of the layout.</summary>
    public Material? Mat_Open, Mat_Close;

    public float Blink_MinPeriod = 3f, Blink_MaxPeriod = 8f, Blink_Speed = 0.2f;

    private WaitForSeconds? closedWait;
    private TaskSlot blinkSlot;

    /// <summary>Draws the open periods; tests give a seeded one.</summary>
    public Random Random { get; set; } = new();

    public bool IsEyesClosed => Mesh_Face.Material == Mat_Close;

    protected override void OnInitForm()
    {
        if (Debug_ColorOff is not null) Debug_ColorOff.Color = BuiltInStringTable.ClearColor;
        closedWait = new WaitForSeconds(Blink_Speed);
        Btn_TouchBody?.AddClickEvent(_ => OnTouchBody());
        OnEnableEvent = _ => TickScheduler.RestartTask(ref blinkSlot, BlinkRoutine());
        OnDisableEvent = _ => TickScheduler.StopTask(ref blinkSlot);
    }

    private void OnTouchBody()
    {
        CharacterArt.Play(CharacterArt.TouchSound);
        Anima_Body.Play(TouchState);
    }

    /// <summary>Open eyes from the start (a view hidden mid-blink comes back with them open), then blink after blink.</summary>
    private IEnumerator BlinkRoutine()
    {
        Mesh_Face.Material = Mat_Open;
        var open = new WaitForSeconds(0f);
        while (true)
        {
            open.Seconds = Blink_MinPeriod + (Blink_MaxPeriod - Blink_MinPeriod) * (float)Random.NextDouble();
            yield return open;
            Mesh_Face.Material = Mat_Close;
            yield return closedWait;
            Mesh_Face.Material = Mat_Open;
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        blinkSlot = default;
        closedWait = null;
        Random = GameDataManager.NewRandom();
    }
}
