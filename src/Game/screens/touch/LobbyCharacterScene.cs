using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Touch;

/// <summary>The lobby character, for the tour: the demo's lobby manager shown by the presenter, in the middle of her greeting.</summary>
internal sealed class LobbyCharacterScene : ITourScene
{
    public string Name => "LobbyCharacter";

    public int Show(ISceneRoot root)
    {
        var presenter = LobbyCharacterViews.Install(root);
        presenter.Random = new Random(7);
        var manager = GameDataManager.ManagerData.Get_Manager(root.DemoLobbyManager);
        presenter.SelectManager_Async(manager, true, false, null);
        return 150;
    }

    public void Hide(ISceneRoot root) => LobbyCharacterPresenter.Instance?.SelectManager_Async(null, false, false, null);
}
