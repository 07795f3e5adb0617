using CrystalNebula.App;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.Net;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>
/// A sound scene with what the lobby character presenter works with: a registered game state manager (its local
/// files in a temporary folder), the page navigator's worker, the character and ship-girl packages whose view
/// templates are made for every portrait recipe as <see cref="FakeTouchPage"/>s, and the presenter drawing its
/// idle waits from <see cref="IdleRandom"/>. Talk lines and their texts are added by the test.
/// </summary>
public sealed class LobbyScene : IDisposable
{
    public const string ManagerPath = "lobby/managers/";
    public const string ShipGirlPath = "lobby/girls/";

    public LobbyScene()
    {
        var world = Sound.Ui.Engine.World;
        Directory.CreateDirectory(Folder);
        State = new GameDataManager
        {
            Services = new GameStateServices
            {
                Random = new Random(5),
                LocalFolder = Folder,
                Program = GameSettings.Load(null, _ => null),
                MainThread = new CompletionPump(world.Log),
                ServerAddress = "http://127.0.0.1:9",
                SystemLanguage = "ko",
            },
        };
        GameDataManager.SetInstance(null);
        world.CreateObject("GameDataManager").AddPart(State);
        State.Init();
        MenuNavigator.Create(Sound.Ui.Host);

        GameSprites.Register(world.Assets.Sprites);
        LobbyCharacterTemplates.Register(world.Assets, ManagerPath, ShipGirlPath,
            (shelf, portrait) => world.CreateObject("view", shelf).AddPart(new FakeTouchPage { IsPageName = WindowKind.Characters, Portrait = portrait }));
        Characters = world.CreateObject("CharacterPackage").AddPart(new CharacterTemplatePackage { ResDefaultPath = ManagerPath });
        Characters.Init();
        ShipGirls = world.CreateObject("BattleShipGirlPackage").AddPart(new BattleShipGirlTemplatePackage { ResDefaultPath = ShipGirlPath });
        ShipGirls.Init();

        Presenter = world.CreateObject("LobbyCharacterPresenter").AddPart(new LobbyCharacterPresenter
        {
            CharacterPackage = Characters,
            ShipGirlPackage = ShipGirls,
            Random = IdleRandom,
        });
        Presenter.Init();
    }

    public SoundScene Sound { get; } = new();

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "cn-lobby-" + Guid.NewGuid().ToString("N"));

    public GameDataManager State { get; }

    public CharacterTemplatePackage Characters { get; }

    public BattleShipGirlTemplatePackage ShipGirls { get; }

    /// <summary>Idle waits: <c>Ints(0)</c> draws the shortest, <c>Ints(1 &lt;&lt; 24)</c> the longest; unscripted draws are seeded.</summary>
    public ScriptedRandom IdleRandom { get; } = new();

    public LobbyCharacterPresenter Presenter { get; }

    public User_Options Options => State.UserInfo.LocalOptions!;

    public FakeTouchPage? View => Presenter.CharacterView as FakeTouchPage;

    public bool OptionsSaved => File.Exists(Path.Join(Folder, StateTexts.OptionsFile));

    /// <summary>A planet manager known to the state manager, wearing <paramref name="costume"/>.</summary>
    public Data_Manager AddManager(int idx, string tag = "Mgr_001", int costume = 1, bool employed = true)
    {
        var manager = new Data_Manager { IDX = idx, Tag_ResManager = tag, Key_SelectCostume = costume, IsFirst = false };
        if (employed) manager.Unlock = true;
        State.Managers.SortManagerData[idx] = manager;
        return manager;
    }

    public Data_GlobalManager AddGlobalManager(int idx, string tag = "GMgr_10000", bool employed = true)
    {
        var manager = new Data_GlobalManager { IDX = idx, Tag_ResManager = tag, IsFirst = false };
        if (employed) manager.Unlock = true;
        State.Managers.SortGlobalManagerData[idx] = manager;
        return manager;
    }

    /// <summary>A ship girl of the tables and, for a level above 0, the player's record of her at that level.</summary>
    public Data_ShipGirl AddShipGirl(int idx, short level, string tag = "Girl_1001")
    {
        var girl = new Data_ShipGirl { IDX = idx, Tag_ResShipGirl = tag, IsFirst = false, MaxLevel = 16 };
        State.ShipGirlTables.DicShipGirlData[idx] = girl;
        if (level > 0) State.ShipGirls.SortUserShipGirl[idx] = new User_ShipGirl { IDX = idx, Lv = level };
        return girl;
    }

    /// <summary>A talk line of the character and its Korean text.</summary>
    public void AddLine(int target, E_TalkType type, string text, F_TalkLevel level = F_TalkLevel.All,
        F_CostumeType costume = F_CostumeType.Costume01, bool shipGirl = false)
    {
        int number = 700000 + ++lines;
        var table = shipGirl ? State.Talk.DicShipGirlTalkData : State.Talk.DicManagerTalkData;
        if (!table.TryGetValue(target, out var set))
            table[target] = set = new CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>();
        if (set.GetItem(costume, type) is not { } byLevel)
        {
            byLevel = new CubeMenuList<F_TalkLevel, int, Data_Talk>();
            set.AddItem(costume, type, byLevel);
        }
        byLevel.AddItem(level, lines, new Data_Talk
        {
            IDX = lines, Key_Target = target, TalkType = type, TalkLevel = level, CostumeType = costume,
            ActionType = E_ActionType.Shake, TalkCondition = E_TalkCondition.Happy, Key_TextTalkDesc = number,
        });
        State.Texts.CubeTextData.AddItem(CountryCode.KOR, number, new Data_Text { IDX = number, CountryCode = E_CountryCode.KOR, LabelText = text });
    }

    /// <summary>Frames of 1/60 second for <paramref name="seconds"/> of game time.</summary>
    public void RunFor(float seconds) => Sound.Ui.RunFor(seconds);

    public void Dispose()
    {
        Sound.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private int lines;
}

/// <summary>A character view that records what the presenter asks of it.</summary>
public sealed class FakeTouchPage : UIPage, IShipGirlTouchPopup
{
    /// <summary>The portrait recipe the view was made for.</summary>
    public string Portrait { get; init; } = "";

    public object? Record { get; private set; }

    public List<string> Calls { get; private set; } = [];

    /// <summary>Every text written while typing, in order.</summary>
    public List<string> Typed { get; private set; } = [];

    public string Speech { get; private set; } = "";

    public void SetManager(object? record)
    {
        Record = record;
        Calls.Add("SetManager");
        SetActive(record is not null);
    }

    public void Set_Action(E_ActionType action) => Calls.Add("Action " + action);

    public void Set_Talk(E_TalkCondition condition) => Calls.Add("Talk " + condition);

    public void Set_Speech(string text, bool typing)
    {
        Speech = text;
        if (typing) Typed.Add(text);
        else Calls.Add("Speech " + text);
    }

    public void Set_EndTalk() => Calls.Add("EndTalk");

    // A copy records on its own.
    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        Calls = [];
        Typed = [];
    }
}
