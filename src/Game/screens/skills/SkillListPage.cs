using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Skills;

/// <summary>
/// One tab page of the skill menu: the skills of one category as tree nodes (with the price of the category's next
/// level and the untrain button below) or as upgrade cells. The skill menu hands it the category's skills with
/// <c>Work</c>; its <see cref="ListForm.IDX"/> then holds the category.
/// </summary>
public sealed class SkillListPage : ListForm
{
    public required ScrollView ScrollRect_ChildGrid { get; init; }
    public required RectNode childGrid { get; init; }
    public Label? Label_CostDesc { get; init; }
    public Image? Img_CostType { get; init; }
    public UIEventTriggerHelper? Btn_UntrainSkill { get; init; }

    /// <summary>Shown whenever the child forms have been filled; a page may have none.</summary>
    public ScrollListView? ListBox { get; init; }

    private List<SkillNodeForm>? ChildSkillFormList;
    private List<SkillUpgradeForm>? ChildScrollSkillFormList;
    private List<Action>? PageRefreshActions;
    private ISkillUntrainPopup? UntrainPageCache;

    /// <summary>The layout, a setting of the template.</summary>
    public SkillListTab SkillTabType;

    /// <summary>The picture beside the price, two built-in names of the template (the goods its category pays in).</summary>
    public string CostIconPackage = GameSprites.Icon;
    public string CostIconName = string.Empty;

    public List<Data_Skill> Skills { get; } = new(24);

    public Data_SkillCost? CategoryCost { get; private set; }

    public IReadOnlyList<SkillNodeForm> Nodes => ChildSkillFormList ??= Collect<SkillNodeForm>();

    public IReadOnlyList<SkillUpgradeForm> Cells => ChildScrollSkillFormList ??= Collect<SkillUpgradeForm>();

    public string CostText => Label_CostDesc?.Text ?? string.Empty;

    public override void Work<Type>(IList<Type>? items, bool flag)
    {
        PageRefreshActions ??= SkillTabType == SkillListTab.Scroll ? [ShowChildForms] : [ShowChildForms, ShowCostText, ShowCostIcon];
        Skills.Clear();
        if (items is not null)
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is Data_Skill skill) Skills.Add(skill);
            }
        }
        if (Skills.Count == 0) return;
        IDX = Skills[0].Key_Category;
        CategoryCost = GameDataManager.SkillData.Get_SkillCost(IDX);
        if (CategoryCost is null) return;
        for (int i = 0; i < PageRefreshActions.Count; i++) PageRefreshActions[i]();
    }

    protected override void OnInitForm()
    {
        if (SkillTabType == SkillListTab.Normal) Btn_UntrainSkill?.AddClickEvent(_ => OnUntrainClick());
        OnEnableEvent = OnPageEnabled;
    }

    /// <summary>In front of its sibling pages whenever it is shown.</summary>
    private void OnPageEnabled(object sender) => SetSibling(true);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        ChildSkillFormList = null;
        ChildScrollSkillFormList = null;
        PageRefreshActions = null;
        UntrainPageCache = null;
        Skills.Clear();
        CategoryCost = null;
    }

    private List<T> Collect<T>() where T : ListForm
    {
        var found = new List<T>(24);
        if (childGrid is null) return found;
        for (int i = 0; i < childGrid.ChildCount; i++)
        {
            if (childGrid.GetChild(i)!.SceneObject.GetPart<T>() is { } form) found.Add(form);
        }
        return found;
    }

    /// <summary>Nodes (or, without nodes, upgrade cells) for the skills in order; the ones beyond the list are hidden.</summary>
    private void ShowChildForms()
    {
        var nodes = Nodes;
        if (nodes.Count > 0)
        {
            for (int i = 0; i < nodes.Count; i++)
            {
                if (i >= Skills.Count)
                {
                    nodes[i].SetActive(false);
                    continue;
                }
                nodes[i].Set_ParentScrollRect(ScrollRect_ChildGrid);
                nodes[i].Work(Skills[i]);
                nodes[i].SetActive(true);
            }
            ListBox?.SetActive(true);
            return;
        }
        var cells = Cells;
        if (cells.Count == 0) return;
        for (int i = 0; i < cells.Count; i++)
        {
            if (i >= Skills.Count)
            {
                cells[i].SetActive(false);
                continue;
            }
            cells[i].Work(Skills[i]);
            cells[i].SetActive(true);
        }
        ListBox?.SetActive(true);
    }

    private void ShowCostText()
    {
        if (CategoryCost is null || Label_CostDesc is null) return;
        GameDataManager.SkillData.Set_CurrentSkillCostText(out string text, CategoryCost, null);
        Label_CostDesc.Text = text;
    }

    private void ShowCostIcon()
    {
        if (CategoryCost is null || Img_CostType is null) return;
        Img_CostType.Sprite = ResourceItemCatalog.Instance?.Get_Item(CostIconPackage, CostIconName);
    }

    private void OnUntrainClick()
    {
        int total = GameDataManager.SkillCalc?.Get_CategoryTotalSkillLv(unchecked((byte)IDX)) ?? 0;
        if (total < 1)
        {
            SatelliteSounds.Play(SoundNames.ButtonFail);
            return;
        }
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        if (!EngineObject.IsAlive(UntrainPageCache as EngineObject)) UntrainPageCache = MenuNavigator.Get<ISkillUntrainPopup>(WindowKind.PopSkillUntrained);
        UntrainPageCache?.Open_SkillUntrainedPage(unchecked((byte)IDX), CategoryCost);
    }
}
