using System.Collections;
using System.Globalization;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Store;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Summon;

// The draw, its results and the timed reveal.
public sealed partial class SatelliteSummonPopup
{
    /// <summary>Built-in pieces of a body view's name and folder around the satellite's and the manager's tags.</summary>
    public const string BodyKeyPrefix = "Body_";
    public const string BodyKeySuffix = "";
    public const string BodyFolderPrefix = "Satellite/";
    public const string BodyFolderSuffix = "/";

    /// <summary>The debug line of a satellite shown: its result position and the text number of its name.</summary>
    private const string ShownSatelliteLine = "summon: position {0}, name {1}";

    private SortedList<int, Data_Satellite> SatelliteByIndex = new(SummonCount_Multi);
    private Dictionary<int, string> BodyKeyByIndex = new(SummonCount_Multi);
    private SortedList<string, UIPage> BodyByKey = new(SummonCount_Multi, StringComparer.Ordinal);
    private SortedList<int, SatellitePortraitForm> PortraitByIndex = new(SummonCount_Multi);
    private UIPage? CurrentBody;
    private TaskSlot SummonTask;

    /// <summary>The satellites revealed so far, in result order; for the window's tests and tools.</summary>
    public IList<Data_Satellite> Results => SatelliteByIndex.Values;

    public IList<SatellitePortraitForm> PortraitForms => PortraitByIndex.Values;

    /// <summary>Body view copies made for the last result, one per satellite however often it was drawn.</summary>
    internal int BodyCount => BodyByKey.Count;

    /// <summary>The reveal has ended and its buttons are up.</summary>
    public bool IsFinished { get; private set; }

    private void OnShown()
    {
        Set_ResetView();
        Set_ClearResult();
        StartSummon();
    }

    private void OnHidden()
    {
        Set_ResetView();
        Set_ClearResult();
        TickScheduler.StopTask(ref SummonTask);
        if (CurSummonKind != SummonKind.FreeOne && MenuNavigator.IsCreated && MenuNavigator.IsLoaded(WindowKind.PopStore))
            MenuNavigator.UpdateValue(WindowKind.PopStore, StoreValueKey.Menu, StoreSummonMenu);
    }

    private void StartSummon()
    {
        IsFinished = false;
        TickScheduler.RestartTask(ref SummonTask, SummonRoutine());
    }

    /// <summary>
    /// Draws, plays the summoning effect, then reveals each result in turn (a six-draw adds its portraits) and ends
    /// with the buttons. The reveal reads only the results there are: a failed draw, a satellite without a row or a
    /// position left out skips the reveal of that position; a failed draw is never sent again by itself.
    /// </summary>
    private IEnumerator SummonRoutine()
    {
        // A window shown with no kind has nothing to summon.
        if (CurSummonKind == SummonKind.None)
        {
            Set_FinishSummon();
            SummonTask = default;
            yield break;
        }
        RevealCount = CurSummonKind switch
        {
            SummonKind.NormalOne or SummonKind.SpecialOne or SummonKind.FreeOne => SummonCount_One,
            SummonKind.NormalTen or SummonKind.SpecialTen => SummonCount_Multi,
            _ => RevealCount,
        };
        Req_Summon();
        // A refusal may have closed the window, which stops this routine with it.
        if (!SceneObject.ActiveSelf) yield break;
        Set_StartSummonEffect();
        yield return new WaitForSeconds(SummoningParticle_PlayTime);
        var moment = new WaitForSeconds(SummonMomentParticle_PlayTime);
        var next = new WaitForSeconds(NextSummon_WaitTime);
        for (int index = 0; index < RevealCount; index++)
        {
            if (!SatelliteByIndex.ContainsKey(index)) continue;
            if (SoundManager.IsCreated) SoundManager.StopSound(SoundNames.ChannelSE, SoundNames.SatelliteSummon01);
            Set_Reveal(index);
            yield return moment;
            if (RevealCount == SummonCount_One) break;
            Add_SummonedPortrait(index);
            yield return next;
            HideBody();
        }
        Set_FinishSummon();
        SummonTask = default;
    }

    private void Req_Summon()
    {
        if (CurSummonKind == SummonKind.FreeOne)
        {
            Set_SummonResult(NetResultCode.S_OK, 1);
            return;
        }
        GameDataManager.SatelliteData.Req_SatelliteGacha((int)CurSummonKind, Set_SummonResult);
    }

    private void Set_StartSummonEffect()
    {
        Set_ResetView();
        Particle_SummonEffect.SetActive(true);
        SatelliteSounds.Play(SoundNames.SatelliteSummon01);
    }

    private void Set_Reveal(int index)
    {
        SatelliteSounds.Play(SoundNames.SatelliteSummon02);
        Set_ResetView();
        Set_ShowSatellite(index);
    }

    private void Set_FinishSummon()
    {
        Btn_ComeHere?.SceneObject.SetActive(true);
        if (CurSummonKind is not (SummonKind.FreeOne or SummonKind.None)) Btn_OnceMore?.SceneObject.SetActive(true);
        ShowBody(CurrentBody);
        if (RevealCount == SummonCount_Multi)
        {
            foreach (var portrait in PortraitByIndex.Values)
            {
                portrait.Add_PortraitBtn(Set_SelectPortrait);
                portrait.Active_StateImage();
            }
        }
        IsFinished = true;
    }

    /// <summary>
    /// The draw's results by position: a six-draw's satellites repeated by their counts and shuffled, otherwise the
    /// first one. A refused draw leaves no results: short of goods it says so and closes, anything else is a failure.
    /// </summary>
    private void Set_SummonResult(NetResultCode result, int number)
    {
        if (result != NetResultCode.S_OK || number != 1)
        {
            Set_ClearResult();
            Set_ResetView();
            if (number == GameDataManager.GachaNotAffordable)
            {
                NoGoodsToast.Show(StoreItem?.CostType ?? E_CostType.None);
                SetActive(false);
                return;
            }
            ShowFailure();
            return;
        }
        var list = Get_DrawList();
        var data = GameDataManager.SatelliteData;
        for (int position = 0; position < list.Count; position++)
        {
            if (data.Get_SatelliteLowValue(list[position]) is not { } row) continue;
            string key = BodyKeyPrefix + row.Tag_Satellite + BodyKeySuffix;
            BodyKeyByIndex[position] = key;
            SatelliteByIndex[position] = row;
            if (BodyByKey.ContainsKey(key)) continue;
            // A body that cannot be made ends the results here; the positions before it keep theirs.
            if (LoadBody(row, key) is not { } body) return;
            BodyByKey[key] = body;
        }
    }

    private List<int> Get_DrawList()
    {
        var drawn = GameDataManager.SatelliteData._DrawSatellites;
        var list = new List<int>(SummonCount_Multi);
        if (drawn is not { Count: > 0 }) return list;
        if (CurSummonKind is SummonKind.NormalTen or SummonKind.SpecialTen)
        {
            for (int i = 0; i < drawn.Count; i++)
            {
                for (int n = 0; n < drawn[i].DrawCount; n++) list.Add(drawn[i].Key_Satellite);
            }
            BuiltInStringTable.Shuffle(list, revealOrder ??= GameDataManager.NewRandom());
        }
        else
        {
            list.Add(drawn[0].Key_Satellite);
        }
        return list;
    }

    /// <summary>A hidden copy of the satellite's body view from the satellite package; none without a package or a template.</summary>
    private UIPage? LoadBody(Data_Satellite row, string key)
    {
        if (GameDriver.Instance?.SatellitePackage is not { } package) return null;
        var manager = GameDataManager.ManagerData.Get_Manager(row.Key_Planet);
        // Table tags become parts of a template's name: only plain asset names are taken.
        if (manager?.Tag_ResManager is not { } managerTag || !AssetName.IsValid(managerTag) || !AssetName.IsValid(row.Tag_Satellite)) return null;
        var template = package.Load(key, BodyFolderPrefix + managerTag + BodyFolderSuffix + key);
        return CloneElement(template, null);
    }

    private void Set_ShowSatellite(int position)
    {
        if (!SatelliteByIndex.TryGetValue(position, out var row)) return;
        if (Label_TargetName is { } name)
        {
            name.Label_Number = row.Key_Subject;
            GameDriver.Instance?.TCmd_DebugWriteText(string.Format(CultureInfo.InvariantCulture, ShownSatelliteLine, position, (int)row.Key_Subject), true);
            name.Set_Update();
            name.SceneObject.SetActive(true);
        }
        if (Label_TargetPlanetName is { } planet && GameDataManager.ManagerData.Get_Manager(row.Key_Planet) is { } manager)
        {
            planet.Label_Number = manager.Key_TextName;
            planet.Set_Update();
            planet.SceneObject.SetActive(true);
        }
        var stars = RankStarFormList;
        for (int i = 0; i < row.GradeLv && i < stars.Count; i++)
        {
            stars[i].Set_StarColor(row.GradeLv);
            stars[i].SetActive(true);
        }

        Particle_AppearEffect.SetActive(false);
        Particle_EndSummonEffect.SetActive(false);
        HideBody();
        CurrentBody = BodyKeyByIndex.TryGetValue(position, out var key) && BodyByKey.TryGetValue(key, out var body) ? body : null;
        Particle_AppearEffect.SetActive(true);
        Particle_EndSummonEffect.SetActive(true);
        if (CurrentBody is not null)
        {
            CurrentBody.Node.SetParent(Trans_DummyBody, keepWorld: false);
            Trans_DummyBody.SceneObject.SetActive(false);
            CurrentBody.Node.LocalScale = System.Numerics.Vector3.One;
        }
        ShowBody(CurrentBody);
        Trans_DummyBody.SceneObject.SetActive(true);

        if (Label_Desc is { } desc)
        {
            string value = SatelliteView.AbilityValueText(row.AbilityType, row.AbilityValue);
            desc.Set_CustomText = SatelliteView.AbilityFormat(value);
            desc.Label_Number = SatelliteView.AbilityTextNumber(row.AbilityType);
            desc.Set_Update();
            desc.SceneObject.SetActive(true);
        }
    }

    private static void ShowBody(UIPage? body) => body?.SetActive(true);

    private void HideBody()
    {
        if (EngineObject.IsAlive(CurrentBody)) CurrentBody.SetActive(false);
    }

    private void Add_SummonedPortrait(int position)
    {
        if (!SatelliteByIndex.TryGetValue(position, out var row) || SlotAt(position) is not { } slot) return;
        var portrait = CloneElement(_OriginPortraitForm, slot, null);
        if (portrait is null) return;
        portrait.Work(row);
        portrait.IDX = position;
        int earlier = 0;
        foreach (var other in PortraitByIndex.Values)
        {
            if (other.Get_SatelliteIDXNum() != portrait.Get_SatelliteIDXNum()) continue;
            other._IsDuplicateLast = false;
            earlier++;
        }
        if (earlier > 0) portrait._IsDuplicateFirst = false;
        portrait.Set_StateSetting();
        PortraitByIndex[position] = portrait;
        slot.SceneObject.SetActive(true);
        slot.SceneObject.SetActive(false);
        slot.SceneObject.SetActive(true);
    }

    private void Set_SelectPortrait(int position)
    {
        foreach (var portrait in PortraitByIndex.Values) portrait.Set_SelectImg(false);
        Set_ClearLabels();
        Set_ShowSatellite(position);
    }

    /// <summary>Destroys the body copies and portraits of the last result and forgets it.</summary>
    private void Set_ClearResult()
    {
        for (int i = Trans_DummyBody.ChildCount - 1; i >= 0; i--) Trans_DummyBody.GetChild(i)!.SceneObject.Destroy();
        foreach (var body in BodyByKey.Values)
        {
            if (EngineObject.IsAlive(body)) body.SceneObject.Destroy();
        }
        BodyByKey.Clear();
        CurrentBody = null;
        foreach (var portrait in PortraitByIndex.Values)
        {
            if (EngineObject.IsAlive(portrait)) portrait.SceneObject.Destroy();
        }
        PortraitByIndex.Clear();
        SatelliteByIndex.Clear();
        BodyKeyByIndex.Clear();
        var slots = Trans_SummonedPortraits;
        for (int i = 0; i < slots.Count; i++) slots[i].SceneObject.SetActive(false);
    }

    private void ShowFailure()
    {
        Particle_EndSummonEffect.SetActive(false);
        FailureNotice.Show(FailureText, () =>
        {
            Set_ResetView();
            Set_ClearResult();
            SetActive(false);
        });
    }

    /// <summary>A copy's own result tables: a copy would otherwise share the template's.</summary>
    private void ResetWorkingState()
    {
        SatelliteByIndex = new SortedList<int, Data_Satellite>(SummonCount_Multi);
        BodyKeyByIndex = new Dictionary<int, string>(SummonCount_Multi);
        BodyByKey = new SortedList<string, UIPage>(SummonCount_Multi, StringComparer.Ordinal);
        PortraitByIndex = new SortedList<int, SatellitePortraitForm>(SummonCount_Multi);
        CurrentBody = null;
        SummonTask = default;
        IsFinished = false;
    }
}
