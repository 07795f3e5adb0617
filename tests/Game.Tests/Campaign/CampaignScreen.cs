using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.PlanetInfo;
using CrystalNebula.Popups.Tutorial;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>
/// The campaign windows on the game's scene (<see cref="ScreenWorld"/>): the talk page, the campaign list, the
/// planet window and the tutorial pages, with any stand-in pages of neighbours a test adds, the campaign progress
/// made on the game's main object, and a fresh player or the demo player. Everything is driven through the UI
/// driver's input; <see cref="PlayThrough"/> taps a scene to its end as a player would.
/// </summary>
internal sealed class CampaignScreen : IDisposable
{
    public CampaignScreen(bool fresh = true, string language = "en", params IPageBuilder[] more)
    {
        IPageBuilder[] builders = [new CampaignTalkPopupBuilder(), new CampaignListPopupBuilder(), new GalaxyTabMenuWindowBuilder(), new TutorialPageBuilder(), .. more];
        World = new ScreenWorld(demo: !fresh, builders: builders, language: language);
        CampaignProgressManager.CreateWorker(World.Root.Host);
        if (fresh)
        {
            Manager.Set_GameData(null, null);
            Manager.Set_UserGameData(null);
        }
        else CampaignProgressManager.Set_Refresh();
        World.Step();
    }

    public ScreenWorld World { get; }

    public UiDriver Driver => World.Driver;

    public GameDataManager Manager => World.Manager;

    public int Cubes => Manager.UserInfo.UserGoods!.Cube;

    public CampaignTalkPopup Talk => MenuNavigator.Get<CampaignTalkPopup>(WindowKind.PopCampaign)!;

    public static bool TalkShown => UiDriver.IsShown(WindowKind.PopCampaign);

    public bool NextMarkShown => UiDriver.Find(WindowKind.PopCampaign, "Trans_TextBox/Obj_NextBtn").SceneObject.ActiveSelf;

    public string TalkText => UiDriver.Find(WindowKind.PopCampaign, "Trans_TextBox/Label_Talk").SceneObject.GetPart<Label>()!.Text;

    public string NameText => UiDriver.Find(WindowKind.PopCampaign, "Trans_TextBox/Label_Name").SceneObject.GetPart<Label>()!.Text;

    public void Seconds(float seconds) => Driver.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Steps until the next mark shows (a line has typed out), at most <paramref name="seconds"/>.</summary>
    public bool WaitForNextMark(float seconds = 10f)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (TalkShown && NextMarkShown) return true;
            Driver.Step();
        }
        return TalkShown && NextMarkShown;
    }

    /// <summary>Taps the scene on: each line once it has typed out, until the page closes; answers the lines seen.</summary>
    public List<string> PlayThrough(float maxSeconds = 60f)
    {
        var lines = new List<string>();
        for (int guard = 0; guard < 200 && TalkShown; guard++)
        {
            if (!WaitForNextMark(maxSeconds)) throw new InvalidOperationException("the talk stalled on '" + TalkText + "'");
            lines.Add(TalkText);
            Driver.Click(WindowKind.PopCampaign, "Btn_Page");
            Seconds(0.6f);
        }
        return lines;
    }

    /// <summary>Sources of the effect channel that play the talk's typing sound now.</summary>
    public static int TypingSounds()
    {
        int playing = 0;
        SoundManager.ForEachSoundSource(SoundNames.ChannelSE, SoundNames.TalkManager, source => playing += source.IsPlaying ? 1 : 0);
        return playing;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>
/// A stand-in for a neighbour's page in the tests: a page of the given kind with a row of buttons, each named as
/// the real control is and doing on a tap what the real screen does for the campaign. Stand-ins on one screen
/// take different rows so their buttons never cover each other.
/// </summary>
internal sealed class StandInPageBuilder(WindowKind kind, PageLayer layer, int row, params (string Name, Action OnTap)[] buttons) : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [kind];

    public PageLayer Layer => layer;

    public UIPage Build(PageKit kit, WindowKind k, SceneObject shelf)
    {
        var root = UiFactory.Rect(shelf, k.ToString()).Fill();
        var names = new string[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            names[i] = buttons[i].Name;
            kit.Button(root, buttons[i].Name, ButtonStyle.Primary, buttons[i].Name, AnchorPreset.TopLeft,
                new System.Numerics.Vector2(20f + (i % 3) * 230f, 120f + (row + i / 3) * 100f));
        }
        return root.SceneObject.AddPart(new StandInPage { IsPageName = k, Names = names, Actions = Array.ConvertAll(buttons, b => b.OnTap) });
    }
}

internal sealed class StandInPage : UIPage
{
    public string[] Names = [];
    public Action[] Actions = [];

    protected override void OnInitForm()
    {
        for (int i = 0; i < Names.Length; i++)
        {
            var action = Actions[i];
            Node.Find(Names[i])?.SceneObject.GetPart<UIEventTriggerHelper>()?.AddClickEvent(_ => action());
        }
    }
}
