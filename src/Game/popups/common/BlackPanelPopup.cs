using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// The full-screen panel (window <c>BlackPanel</c>) that keeps the player from touching anything while an operation
/// runs: a black sheet of a chosen transparency in front of the pages, optionally a turning loading picture and an
/// action on a tap. Callers hide it with <see cref="UIPage.SetActive(bool)"/> when the operation ends; hiding stops
/// the loading picture, and the colour and the tap action stay for the next showing.
/// </summary>
public sealed partial class BlackPanelPopup : UIPage
{
    private const float LoadingStep = 0.05f;

    public UIEventTriggerHelper? Btn_Close_Window { get; init; }
    public required Image Img_PanelColor { get; init; }
    public Image? Img_Loading { get; init; }
    private TaskSlot LoadingTask;
    private readonly WaitForSeconds LoadingWait = new(0.1f);

    /// <summary>
    /// Shows the panel in front with a black sheet of <paramref name="alpha"/> (0 to 1) and the loading picture when
    /// <paramref name="showLoading"/>; a given <paramref name="close"/> replaces the tap action, none keeps the earlier one.
    /// </summary>
    public void ActiveBlackPanel(Action<PointerEventData>? close, float alpha, bool showLoading)
    {
        EnsureFormInit();
        if (close is not null && Btn_Close_Window is { } area)
        {
            area.ClearAllTrigger();
            area.AddClickEvent(close);
        }
        Img_PanelColor.Color = new Engine.Rendering.Color(0, 0, 0, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
        SetActive(true);
        GameDriver.Instance?.TCmd_DebugWriteText("black panel shown", true);
        if (Img_Loading is not { } loading) return;
        loading.SceneObject.SetActive(showLoading);
        // Runs even while the picture is hidden, so the next showing continues a live turn.
        TickScheduler.RestartTask(ref LoadingTask, LoadingRoutine());
    }

    /// <summary>With none hides the panel; otherwise puts it right behind <paramref name="target"/> among the pages, covering what is below it.</summary>
    public void BackToOriginPos(Node? target)
    {
        if (target is null)
        {
            SetActive(false);
            return;
        }
        SetSiblingIDX(target.GetSiblingIndex() - 1);
    }

    public void SetSiblingIDX(int index) => SetSibling(Math.Max(0, index));

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => SetSibling(true);
        OnDisableEvent = _ => TickScheduler.StopTask(ref LoadingTask);
    }

    private IEnumerator LoadingRoutine()
    {
        float fill = 0f;
        while (Img_Loading is { } loading && Engine.EngineObject.IsAlive(loading))
        {
            fill += LoadingStep;
            if (fill > 1f) fill -= 1f + LoadingStep;
            loading.FillAmount = fill;
            yield return LoadingWait;
        }
    }
}
