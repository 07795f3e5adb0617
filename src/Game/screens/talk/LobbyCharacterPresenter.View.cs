using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Screens.Talk;

// Loading, showing and removing the character's view.
public sealed partial class LobbyCharacterPresenter
{
    // A shown view sits this far below its page's origin.
    private const float ViewHeight = -10f;

    /// <summary>
    /// Asks the package for a copy of the view over later frames. A missing package or template would never call
    /// back, so either completes at once with none: the selection then ends as a failed load.
    /// </summary>
    private static void LoadView(ObjectTemplatePackage<UIPage>? package, string key, Action<UIPage?> loaded)
    {
        if (package is null || !package.Exists(key))
        {
            loaded(null);
            return;
        }
        package.Instantiate_Async(key, loaded, null);
    }

    /// <summary>
    /// The load completion: removes the view an earlier request may have shown meanwhile, records the character,
    /// adopts and shows its view, forces the talk band, starts the idle loop and says the first line.
    /// </summary>
    internal void ShowLoaded(SelectRequest request, UIPage? view, bool asManager)
    {
        Unload_CharacterView();
        ManagerInfo = asManager ? request.Manager : null;
        ShipGirlInfo = asManager ? null : request.ShipGirl;
        object? record = asManager ? request.Manager : request.ShipGirl;
        CharacterView = Adopt(view);
        if (CharacterView is { } shown)
        {
            Touch!.SetManager(record);
            if (ManagerInfo is { } manager) TickScheduler.RestartTask(ref DisplayTimeRoutine, Run_DisplayTime(manager));
            var position = shown.Node.LocalPosition;
            shown.Node.LocalPosition = new Vector3(position.X, ViewHeight, position.Z);
        }
        Set_DesirabilityLv(true);
        IdleDelay = RandomRange(IdleDelayMin, IdleDelayMax);
        TickScheduler.RestartTask(ref IdleRoutine, Run_IdleTalk());
        SayFirstLine(request);
        request.Callback?.Invoke(CharacterView is not null);
    }

    /// <summary>
    /// Stops the routines and the typing sound, closes the view's page and lets the packages forget it. The records
    /// stay as they are.
    /// </summary>
    private void Unload_CharacterView()
    {
        var view = CharacterView;
        if (view is null) return;
        TickScheduler.StopTask(ref DisplayTimeRoutine);
        TickScheduler.StopTask(ref IdleRoutine);
        TickScheduler.StopTask(ref TalkRoutine);
        IsSpeeching = false;
        SoundManager.EndSoundLoop(SoundNames.ChannelSE, SoundNames.TalkManager);
        // A view someone else already closed is gone; closing its kind again would make and destroy a stranger.
        if (EngineObject.IsAlive(view) && view.IsAdded) MenuNavigator.Close(view.IsPageName);
        CharacterPackage?.UnloadItem(view);
        ShipGirlPackage?.UnloadItem(view);
        CharacterView = null;
    }

    /// <summary>
    /// The view adopted by the page navigator, or none. A view that is no touch page, or whose page kind the navigator
    /// refuses (none, or a kind already open), is destroyed and counts as a failed load.
    /// </summary>
    private UIPage? Adopt(UIPage? view)
    {
        if (!EngineObject.IsAlive(view)) return null;
        if (view is IShipGirlTouchPopup)
        {
            MenuNavigator.Register(view);
            if (view.IsAdded) return view;
        }
        view.SceneObject.Destroy();
        return null;
    }

    /// <summary>A greeting the first time the character is ever shown, else a login or a re-login line.</summary>
    private void SayFirstLine(SelectRequest request)
    {
        bool first;
        if (ManagerInfo is { } manager)
        {
            first = manager.IsFirst;
            manager.IsFirst = false;
        }
        else if (ShipGirlInfo is { } girl)
        {
            first = girl.IsFirst;
            girl.IsFirst = false;
        }
        else return;
        SetTalk(first ? E_TalkType.Greeting : request.IsLogin ? E_TalkType.Login : E_TalkType.ReLogin);
    }
}
