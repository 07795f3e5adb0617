/*
 * Compares a satellite at its present grade with the same satellite one grade higher, and runs the
 * promotion. The opener calls Set_UpgradeSatelliteTarget first and shows the page afterwards;
 * OnShown then runs the show steps, which fill both columns from the satellite tables. A click on
 * the rank-up button opens a confirm dialog, whose OK sends the request, and Set_PromotionResult
 * handles the answer. On success it plays the effect, refreshes the satellite window with the
 * values worked out for the After column, and changes the exit button's caption after a short
 * delay.
 */
using System.Collections;
using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Characters;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.Screens.Skills;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.SatelliteRank;

/// <summary>
/// The rank-up window (window <c>PopSatelliteRank</c>): the satellite before and after one more grade side by side
/// (name, level and cap, picture, stars, ability, experience) and the price. Rank up confirms and promotes through
/// the state manager; a grade whose next rows the tables lack shows "–" in the After column and cannot be asked.
/// </summary>
public sealed class SatelliteRankUpPopup : UIPage, ISatelliteRankUpPopup
{
    public const int ConfirmText = 263027;
    public const int FailureText = 251104;
    public const int ExitText = 263005;
    public const int DoneText = 263026;
    public const string RankUpState = "RankUp";
    public const string Set_CancelTextChangeName = "Set_CancelTextChange";
    public const string Missing = "–";

    /// <summary>
    /// Seconds between a successful promotion and the exit button's change to DoneText.
    /// </summary>
    private const float CaptionDelay = 0.77f;

    private static readonly Action CancelAction = static () => SatelliteSounds.Play(SoundNames.ButtonBasic);
    private static readonly WaitForSeconds CaptionWait = new(CaptionDelay);

    public required UILabelText Label_NameBefore { get; init; }
    public required UILabelText Label_NameAfter { get; init; }
    public required Label Label_LevelBefore { get; init; }
    public required Label Label_LevelAfter { get; init; }
    public required Image Img_PortraitBefore { get; init; }
    public required Image Img_PortraitAfter { get; init; }
    public required RectNode DummyRankGridBefore { get; init; }
    public required RectNode DummyRankGridAfter { get; init; }
    public required UILabelText Label_DescBefore { get; init; }
    public required UILabelText Label_DescAfter { get; init; }
    public required UILabelText Label_CurrentExpBefore { get; init; }
    public required UILabelText Label_CurrentExpAfter { get; init; }
    public required UILabelText Label_MaxExpBefore { get; init; }
    public required UILabelText Label_MaxExpAfter { get; init; }
    public UIEventTriggerHelper? Btn_RankUp { get; init; }
    public required Image Img_RankUp { get; init; }
    public required UILabelText Label_CostCubeCount { get; init; }
    public UIEventTriggerHelper? Btn_Exit { get; init; }
    public required UILabelText Label_Exit { get; init; }
    public required Animator Anim_PageEffect { get; init; }
    public required RankStarForm _RankStarForm { get; init; }

    /// <summary>
    /// These arrays pair the Before and After parts and are indexed by RankColumn. They stay empty
    /// until OnInitForm, so a loop over them does nothing before that.
    /// </summary>
    private UILabelText?[] Label_Names = [];
    private Label?[] Label_Levels = [];
    private Image?[] Img_Portraits = [];
    private RectNode?[] DummyRankGrids = [];
    private UILabelText?[] Label_Descs = [];
    private UILabelText?[] Label_CurrentExps = [];
    private UILabelText?[] Label_MaxExps = [];
    private List<Action>? showSteps;
    /// <summary>
    /// The pending caption change, or null when none is waiting; OnHidden and a new promotion stop
    /// it through this handle.
    /// </summary>
    private TaskHandle? captionTask;

    public Data_Satellite? TargetSatellite { get; private set; }

    public User_Satellite? TargetUserSatellite { get; private set; }

    public int Level_Before { get; private set; }
    public int MaxLevel_Before { get; private set; }
    /// <summary>
    /// ShowLevels sets this and the cap below from the next grade's rows; 0 stands for a missing
    /// row.
    /// </summary>
    public int Level_After { get; private set; }
    public int MaxLevel_After { get; private set; }

    /// <summary>The next grade's rows are all there, so a rank-up can be asked for.</summary>
    public bool CanRankUp { get; private set; }

    /// <summary>The row of the satellite at the next grade, or none.</summary>
    public Data_Satellite? NextSatellite { get; private set; }


    /// <summary>Keeps the satellite to show, hidden; true when both records and both levels are given. The caller shows the window.</summary>
    public bool Set_UpgradeSatelliteTarget(Data_Satellite? row, User_Satellite? user, int level, int maxLevel)
    {
        // Hiding first makes the caller's later show a real change of state, which is what runs
        // OnShown with the new records.
        SetActive(false);
        if (row is null) return false;
        TargetSatellite = row;
        if (user is null) return false;
        TargetUserSatellite = user;
        Level_Before = level;
        MaxLevel_Before = maxLevel;
        return level != 0 && maxLevel != 0;
    }

    protected override void OnInitForm()
    {
        // The order in each array must follow RankColumn, with Before at 0 and After at 1;
        // swapping a pair would put values in the wrong column.
        Label_Names = [Label_NameBefore, Label_NameAfter];
        Label_Levels = [Label_LevelBefore, Label_LevelAfter];
        Img_Portraits = [Img_PortraitBefore, Img_PortraitAfter];
        DummyRankGrids = [DummyRankGridBefore, DummyRankGridAfter];
        Label_Descs = [Label_DescBefore, Label_DescAfter];
        Label_CurrentExps = [Label_CurrentExpBefore, Label_CurrentExpAfter];
        Label_MaxExps = [Label_MaxExpBefore, Label_MaxExpAfter];
        Btn_RankUp?.AddClickEvent(_ => OnRankUpClick());
        Btn_Exit?.AddClickEvent(_ =>
        {
            SatelliteSounds.Play(SoundNames.ButtonBasic);
            SetActive(false);
        });
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
        OnDestroyEvent = static _ => { };
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        // The steps are delegates bound to the page that made them, so a copy keeping this list
        // would fill the source page's labels. The copy builds its own list when it is first shown
        // with a satellite.
        showSteps = null;
        captionTask = null;
        TargetSatellite = null;
        TargetUserSatellite = null;
    }

    private void OnShown()
    {
        SetSibling(true);
        // Undoes the half scale that OnHidden leaves behind.
        Node.LocalScale = System.Numerics.Vector3.One;
        Set_ClearRankGrids();
        if (TargetSatellite is null || TargetUserSatellite is null) return;
        // ShowLevels must stay ahead of the portraits, stars, abilities and experience caps: it
        // sets NextSatellite, Level_After and CanRankUp, which those steps read. Run earlier, they
        // would use the values of the satellite shown before.
        showSteps ??= [ShowNames, ShowLevels, ShowPortraits, Set_RankStars, ShowDescs, ShowExps, ShowMaxExps, ShowPrice];
        for (int i = 0; i < showSteps.Count; i++) showSteps[i]();
    }

    private void OnHidden()
    {
        Set_ClearRankGrids();
        Node.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 0.5f);
        // Stopping the task keeps a late DoneText from replacing the ExitText set below, so the
        // next opening starts with the normal caption.
        if (captionTask is not null) StopTask(captionTask);
        captionTask = null;
        SetExitCaption(ExitText);
    }

    /// <summary>
    /// The player's grade as a table key, cut to its low 8 bits: 4 stays 4, while 300 would become
    /// 44. It needs TargetUserSatellite to be set, so callers check that first or run only after
    /// OnShown has.
    /// </summary>
    private byte Grade => unchecked((byte)(short)TargetUserSatellite!.GradeLv);

    private void ShowNames()
    {
        for (int i = 0; i < Label_Names.Length; i++)
        {
            if (Label_Names[i] is { } label) label.Label_Number = TargetSatellite!.Key_Subject;
        }
    }

    /// <summary>The level the unchanged experience reaches at the next grade and that grade's cap; "–" where the rows are missing.</summary>
    private void ShowLevels()
    {
        var data = GameDataManager.SatelliteData;
        // Held as an int so that grade 255 gives 256, which the checks below turn into missing
        // rows; cast straight to a byte it would wrap to 0 and look up the wrong grade.
        int next = Grade + 1;
        var levelRow = next <= byte.MaxValue ? data.Get_SatelliteLvInfo((byte)next, TargetUserSatellite!.LvExp) : null;
        var gradeRow = next <= byte.MaxValue ? data.Get_SatelliteGradeInfo((byte)next) : null;
        NextSatellite = next <= byte.MaxValue ? data.Get_Satellite(TargetSatellite!.IDX, (byte)next) : null;
        Level_After = levelRow?.Lv ?? 0;
        MaxLevel_After = gradeRow?.MaxLv ?? 0;
        // Four rows are needed: the level, the grade and the satellite at the next grade, plus the
        // current grade's row, which holds the price.
        CanRankUp = levelRow is not null && gradeRow is not null && NextSatellite is not null && data.Get_SatelliteGradeInfo(Grade) is not null;
        SetText(Label_Levels[(int)RankColumn.Before], GameUtil.FormatText(SatelliteView.LevelOfFormat, Level_Before, MaxLevel_Before));
        SetText(Label_Levels[(int)RankColumn.After], CanRankUp ? GameUtil.FormatText(SatelliteView.LevelOfFormat, Level_After, MaxLevel_After) : Missing);
        // The grey tint only marks the button. It still takes clicks, and OnRankUpClick answers
        // them with the fail sound.
        Img_RankUp.Color = CanRankUp ? Color.White : new Color(120, 120, 120);
    }

    private void ShowPortraits()
    {
        if (Img_Portraits[(int)RankColumn.Before] is { } before) before.Sprite = SatelliteView.Picture(TargetSatellite);
        // Without a next row the After column repeats the current picture instead of staying
        // blank.
        if (Img_Portraits[(int)RankColumn.After] is { } after) after.Sprite = SatelliteView.Picture(NextSatellite ?? TargetSatellite);
    }

    private void Set_RankStars()
    {
        int grade = TargetSatellite!.GradeLv;
        RankStarForm.Fill(_RankStarForm, DummyRankGrids[(int)RankColumn.Before], SatelliteView.StarCount(grade), grade);
        // When no rank-up is possible the After grid stays empty, since OnShown has already
        // cleared it.
        if (CanRankUp) RankStarForm.Fill(_RankStarForm, DummyRankGrids[(int)RankColumn.After], SatelliteView.StarCount(grade + 1), grade + 1);
    }

    private void ShowDescs()
    {
        var row = TargetSatellite!;
        // Both columns use the current row's ability type for their wording, so only the value
        // differs: Before is taken at Level_Before from the current row, After at Level_After from
        // the next grade's row.
        int number = SatelliteView.AbilityTextNumber(row.AbilityType);
        string before = SatelliteView.AbilityValueText(row.AbilityType, SatelliteView.AbilityAt(row, Level_Before));
        Label_Descs[(int)RankColumn.Before].ShowText(number, before);
        if (CanRankUp)
        {
            string after = SatelliteView.AbilityValueText(row.AbilityType, SatelliteView.AbilityAt(NextSatellite!, Level_After));
            Label_Descs[(int)RankColumn.After].ShowText(number, after);
        }
        else
        {
            Label_Descs[(int)RankColumn.After]?.SetPlain(Missing);
        }
    }

    private void ShowExps()
    {
        // A promotion leaves the experience as it is, so one text serves both columns.
        string exp = ((int)TargetUserSatellite!.LvExp).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < Label_CurrentExps.Length; i++) Label_CurrentExps[i].ShowText(SatelliteSkillTexts.ExpFormat, exp);
    }

    /// <summary>Before: the experience the current level began at; After: the experience at which the level after the rank-up is left.</summary>
    private void ShowMaxExps()
    {
        // With grade 3, Level_Before 30 and Level_After 12, Before reads the row for grade 3,
        // level 30 and After the row for grade 4, level 13. If Level_After has no following row,
        // ExpText gives the dash.
        var data = GameDataManager.SatelliteData;
        int grade = TargetSatellite!.GradeLv;
        Label_MaxExps[(int)RankColumn.Before].ShowText(SatelliteSkillTexts.ReachedExpFormat, ExpText(data.Get_SatelliteExp(grade, Level_Before)));
        Label_MaxExps[(int)RankColumn.After].ShowText(SatelliteSkillTexts.NextExpFormat,
            CanRankUp ? ExpText(data.Get_SatelliteExp(grade + 1, Level_After + 1)) : Missing);
    }

    private static string ExpText(Data_Satellite_Exp? row) => row is null ? Missing : ((int)row.LvExp).ToString(CultureInfo.InvariantCulture);

    /// <summary>The price of the current grade's rank-up with the name of its goods.</summary>
    private void ShowPrice()
    {
        // Without this row the label keeps its text, and ShowLevels has already set CanRankUp to
        // false.
        if (GameDataManager.SatelliteData.Get_SatelliteGradeInfo(Grade) is not { } gradeRow) return;
        string amount = ((int)gradeRow.PromotionCost).ToString(CultureInfo.InvariantCulture);
        var type = gradeRow.CostType;
        Label_CostCubeCount.ShowText(SatelliteSkillTexts.PromotionPrice, amount, GameDataManager.TextData.Get_CostText(type));
    }

    private void OnRankUpClick()
    {
        // This check comes before CanRankUp, so a click with no satellite or no grade row does
        // nothing, not even a sound.
        if (TargetUserSatellite is null || GameDataManager.SatelliteData.Get_SatelliteGradeInfo(Grade) is null) return;
        if (!CanRankUp)
        {
            SatelliteSounds.Play(SoundNames.ButtonFail);
            return;
        }
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        if (MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble) is not { } dialog) return;
        // The dialog is fetched by its window kind and is not this window's own, so it is reset
        // before this window's text and answers are put in.
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, ConfirmText);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, Req_Promotion);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, CancelAction);
    }

    private void Req_Promotion()
    {
        // The target is read again here because time passes between opening the dialog and
        // pressing OK. Grade is the one being left, not the one asked for.
        if (TargetUserSatellite is not { } user) return;
        GameDataManager.SatelliteData.Req_SatellitePromotion(user.Key_Satellite, Grade, Set_PromotionResult);
    }

    private void Set_PromotionResult(NetResultCode result, int number)
    {
        // Success needs both the S_OK code and a number of 1. Otherwise PromotionRefused brings up
        // the notice for the price's goods, and anything else ends in the general failure notice.
        if (result == NetResultCode.S_OK && number == 1)
        {
            var promoted = TargetUserSatellite!;
            GameDataManager.SatelliteCalc?.Set_UpdateAbility(TargetSatellite!.AbilityType, true);
            Anim_PageEffect.SceneObject.SetActive(true);
            Anim_PageEffect.Play(RankUpState);
            SatelliteSounds.Play(SoundNames.SatelliteRank);
            if (captionTask is not null) StopTask(captionTask);
            // The answer may arrive after the window was hidden; then no task starts, and the
            // caption stays as OnHidden set it.
            captionTask = SceneObject.ActiveInHierarchy ? StartTask(CancelTextChangeLater()) : null;
            // The manager window is only reset if it is already loaded.
            if (MenuNavigator.IsLoaded(WindowKind.PopManager)) MenuNavigator.Get<ICharacterTabsWindow>(WindowKind.PopManager)?.Set_BackToLastTabSetting();
            // The window shows the satellite at its new grade: the next grade's row, not the one it was promoted from.
            MenuNavigator.Get<ISatelliteInfoPopup>(WindowKind.PopSatellite)?.Apply_SatelliteInfo(NextSatellite ?? TargetSatellite, promoted, Level_After, MaxLevel_After);
            SatelliteInfoForm.Update_LastSelectedItem(promoted);
            // Apply_SatelliteInfo has just hidden and shown the satellite window, so this one is
            // moved to the front again.
            SetSibling(true);
            return;
        }
        if (number == GameDataManager.PromotionRefused)
        {
            // The refusal names the goods of the current grade's price, or None when that row is
            // missing.
            var cost = GameDataManager.SatelliteData.Get_SatelliteGradeInfo(Grade)?.CostType ?? E_CostType.None;
            NoGoodsToast.Show(cost);
            return;
        }
        FailureNotice.Show(FailureText, () => SetActive(false));
    }

    private IEnumerator CancelTextChangeLater()
    {
        yield return CaptionWait;
        // The handle is dropped first because the wait is over and nothing is left to stop.
        captionTask = null;
        Set_CancelTextChange();
    }

    public void Set_CancelTextChange() => SetExitCaption(DoneText);

    private void SetExitCaption(int number)
    {
        Label_Exit.Label_Number = number;
        Label_Exit.IsUpdate = true;
        // Switching the label off and on after the number is set makes its enable step run with
        // the new caption.
        Label_Exit.SceneObject.SetActive(false);
        Label_Exit.SceneObject.SetActive(true);
    }

    private void Set_ClearRankGrids()
    {
        // Runs on both showing and hiding, so stars from an earlier satellite are gone before
        // Set_RankStars fills the grids.
        for (int i = 0; i < DummyRankGrids.Length; i++) RankStarForm.Clear(DummyRankGrids[i]);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

}
