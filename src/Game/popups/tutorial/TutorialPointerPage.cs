using CrystalNebula.Battle.Campaign;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources.Templates;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Tutorial;

/// <summary>
/// The tutorial's pointer between its talks: while a step of the tutorial waits for the player, the guide of that
/// step (the one its talk ended on) stays on screen over everything, pointing at the control the step asks for or
/// at the one that leads there, until the step is done. It takes no touches. While a talk is shown the talk's own
/// guide points instead; with no guided step in progress the page hides itself.
/// </summary>
public sealed class TutorialPointerPage : UIPage
{
    private const float CheckInterval = 0.25f;

    public required RectNode Trans_GuideParent { get; init; }
    public required CampaignEffectTemplatePackage Effects { get; init; }

    private Dictionary<int, string> guides = [];
    private Node? guide;
    private string guideName = string.Empty;
    private int quest;
    private string previewGuide = string.Empty;
    private double nextCheck;

    /// <summary>The step (campaign quest) pointed at now; 0 for none.</summary>
    public int Quest => SceneObject.ActiveSelf ? quest : 0;

    /// <summary>The guide shown now, or none.</summary>
    public CampaignGuideEffect? ShownGuide =>
        guide is not null && EngineObject.IsAlive(guide.SceneObject) && guide.SceneObject.ActiveSelf ? guide.SceneObject.GetPart<CampaignGuideEffect>() : null;

    protected override void OnInitForm()
    {
        OnEnableEvent = _ =>
        {
            nextCheck = 0;
            Refresh();
        };
        OnDisableEvent = _ =>
        {
            guide?.SceneObject.SetActive(false);
            quest = 0;
        };
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledTime < nextCheck) return;
        nextCheck = Time.UnscaledTime + CheckInterval;
        Refresh();
    }

    /// <summary>For the page preview: shows that guide as if its step were in progress.</summary>
    internal void Preview(string guideShown)
    {
        previewGuide = guideShown;
        // Shown without a step in progress, the page has hidden itself already.
        if (SceneObject.ActiveSelf) Refresh();
        else SetActive(true);
    }

    private void Refresh()
    {
        int step = 0;
        string name = previewGuide;
        if (name.Length > 0) step = -1;
        else if (CampaignProgressManager.IsCreated)
        {
            var progress = CampaignProgressManager.Get_ProgressQuestList();
            for (int i = 0; i < progress.Count && step == 0; i++)
            {
                name = GuideOf(progress[i].IDX);
                if (name.Length > 0) step = progress[i].IDX;
            }
        }
        quest = step;
        if (step == 0)
        {
            SetActive(false);
            return;
        }
        if (name != guideName || guide is null || !EngineObject.IsAlive(guide.SceneObject))
        {
            if (guide is not null && EngineObject.IsAlive(guide.SceneObject)) guide.SceneObject.Destroy();
            guide = Effects.Instantiate(name, Trans_GuideParent, null);
            guideName = name;
        }
        // The talk shows its own guide over its text box.
        guide?.SceneObject.SetActive(!MenuNavigator.IsActive(WindowKind.PopCampaign));
    }

    private string GuideOf(int id)
    {
        if (guides.TryGetValue(id, out var known)) return known;
        return guides[id] = StepGuide(id);
    }

    /// <summary>The guide of the last line of the step's talk (the campaign of the quest's number) that names one, or none.</summary>
    public static string StepGuide(int quest)
    {
        string found = string.Empty;
        if (!CampaignProgressManager.IsCreated || CampaignProgressManager.Get_ScrollList(quest) is not { } scrolls) return found;
        for (int i = 0; i < scrolls.Count; i++)
        {
            if (scrolls[i].Key_CampQuest == quest && !string.IsNullOrEmpty(scrolls[i].Tag_Guide)) found = scrolls[i].Tag_Guide!;
        }
        return found;
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        guides = [];
        guide = null;
        guideName = string.Empty;
        previewGuide = string.Empty;
    }
}
