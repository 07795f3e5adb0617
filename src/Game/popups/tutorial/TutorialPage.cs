using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Tutorial;

/// <summary>
/// One page of a tutorial sequence, registered under its own window kind. Shown, it waits <see cref="WaitSec"/>
/// before it can be left (then its next mark shows); leaving shows <see cref="NextPage"/> first and then hides this
/// page, which removes itself from the page navigator. With <see cref="IsAutoNext"/> it leaves by itself once the
/// wait is over. States: waiting → ready → left; hiding it any other way also stops the wait and removes it.
/// </summary>
public sealed class TutorialPage : UIPage
{
    /// <summary>The page's number in its sequence; nothing reads it.</summary>
    public int TutorialNumber;

    /// <summary>The page shown when this one is left; <see cref="WindowKind.None"/> ends the sequence.</summary>
    public WindowKind NextPage;

    public bool IsAutoNext;

    /// <summary>Seconds before the page can be left.</summary>
    public float WaitSec = 3f;

    public SceneObject? Obj_NextMark { get; init; }
    public UIEventTriggerHelper? Btn_Close { get; init; }
    public UIEventTriggerHelper? Btn_Close_Back { get; init; }

    private bool ready;
    private TaskSlot waitSlot;

    /// <summary>The wait is over: a tap leaves the page.</summary>
    public bool IsReady => ready;

    protected override void OnInitForm()
    {
        Btn_Close?.AddClickEvent(_ => OnCloseClick());
        Btn_Close_Back?.AddClickEvent(_ => OnCloseClick());
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
    }

    private void OnShown()
    {
        ready = false;
        Obj_NextMark?.SetActive(false);
        TickScheduler.RestartTask(ref waitSlot, Wait());
    }

    private void OnHidden()
    {
        TickScheduler.StopTask(ref waitSlot);
        if (MenuNavigator.IsCreated && MenuNavigator.IsLoaded(IsPageName)) MenuNavigator.Close(IsPageName);
    }

    /// <summary>A button's leave: its click sound, once the page can be left.</summary>
    private void OnCloseClick()
    {
        if (!ready) return;
        EffectSound.Play(SoundNames.ButtonContinue);
        Leave();
    }

    private void Leave()
    {
        if (NextPage != WindowKind.None) MenuNavigator.Show(true, NextPage);
        SetActive(false);
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(WaitSec);
        Obj_NextMark?.SetActive(true);
        ready = true;
        if (IsAutoNext) Leave();
    }
}
