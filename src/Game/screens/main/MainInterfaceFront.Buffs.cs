using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Buffs;

namespace CrystalNebula.Screens.Main;

// The buff panel: a column of buff lines that slides in from the right edge. The lines keep their own time.
public sealed partial class MainInterfaceFront
{
    public const float BuffPanelClosedX = 360f;

    public required UIEventTriggerHelper Btn_BuffPanel { get; init; }
    public Node? Obj_BuffInfoIcon { get; init; }
    public RectNode? Panel_BuffInfo { get; init; }

    /// <summary>Over the field while the panel is open: a tap there closes the panel.</summary>
    public UIEventTriggerHelper? Btn_BuffPanelBack { get; init; }
    public Node? Buff_Lines { get; init; }

    private readonly List<BuffInfoForm?> List_BuffForms = [];

    /// <summary>Seconds of the buff panel's slide; a setting of the layout.</summary>
    public float Btn_BuffPanelSpeed { get; init; } = 0.25f;

    public bool IsBuffPanelOpen { get; private set; }

    /// <summary>The panel's lines in layout order.</summary>
    internal IReadOnlyList<BuffInfoForm?> BuffForms => List_BuffForms;

    /// <summary>Refills every buff line (and so reinstalls its time handler).</summary>
    public void Set_BuffUpdateLabel()
    {
        for (int i = 0; i < List_BuffForms.Count; i++) List_BuffForms[i]?.Update_BufInfo();
    }

    private void InitBuffLines()
    {
        List_BuffForms.Clear();
        if (Buff_Lines is not null)
        {
            for (int i = 0; i < Buff_Lines.ChildCount; i++) List_BuffForms.Add(Buff_Lines.GetChild(i)!.SceneObject.GetPart<BuffInfoForm>());
        }
        for (int i = 0; i < List_BuffForms.Count; i++)
        {
            if (List_BuffForms[i] is not { } line) continue;
            line.SetActive(false);
            line.Init(null);
        }
    }

    private void OnClickBuffPanel()
    {
        IsBuffPanelOpen = !IsBuffPanelOpen;
        PlaySound(SoundNames.ButtonBasic);
        if (Obj_BuffInfoIcon is not null) Obj_BuffInfoIcon.LocalScale = IsBuffPanelOpen ? Core.Util.GoodsNameHelper.FlipX : System.Numerics.Vector3.One;
        Btn_BuffPanelBack?.SceneObject.SetActive(IsBuffPanelOpen);
        if (Panel_BuffInfo is not { } panel) return;
        panel.KillTweens();
        if (IsBuffPanelOpen)
        {
            panel.SceneObject.SetActive(true);
            panel.TweenAnchoredPositionX(0f, Btn_BuffPanelSpeed);
        }
        else
        {
            panel.TweenAnchoredPositionX(BuffPanelClosedX, Btn_BuffPanelSpeed).OnComplete(OnBuffPanelClosed);
        }
    }

    private void OnBuffPanelClosed() => Panel_BuffInfo?.SceneObject.SetActive(false);
}
