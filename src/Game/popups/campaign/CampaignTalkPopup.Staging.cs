using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using Space_Data;
using CrystalNebula.Popups.Characters;
using CrystalNebula.Popups.Store;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Popups.Campaign;

// The characters on stage (one body per tag, slides, swaps, the side in front) and the guide effects.
public sealed partial class CampaignTalkPopup
{
    /// <summary>The guide whose scroll also scrolls the galaxy map back to its first galaxy.</summary>
    internal const string GalaxyMoveGuide = "Guide_Planet";

    /// <summary>Scrolls whose step arranges the menu bar's event manager while the character window is closed.</summary>
    private static readonly int[] EventManagerScrolls = [13, 15, 78];

    // The stage's own packages, used while the main game object provides none.
    public required CharacterInfoTemplatePackage OwnBodies { get; init; }
    public required CampaignEffectTemplatePackage OwnEffects { get; init; }

    private Dictionary<string, ManagerBodyForm> BodyTable = new(StringComparer.Ordinal);
    private string CurrentLeftTag = string.Empty, CurrentRightTag = string.Empty;
    private Node? CurrentGuide;
    private IGalaxyInterface? GalaxyPage;
    private ICharacterTabsWindow? managerPage;
    private IMainMenuBar? menuBar;

    /// <summary>The guide effect shown now, or none.</summary>
    public CampaignGuideEffect? ShownGuide =>
        CurrentGuide is { } guide && EngineObject.IsAlive(guide.SceneObject) && guide.SceneObject.ActiveSelf
            ? guide.SceneObject.GetPart<CampaignGuideEffect>() : null;

    /// <summary>The body shown for the tag, when the scene made one.</summary>
    internal ManagerBodyForm? BodyOf(string tag) => BodyTable.GetValueOrDefault(tag);

    private CharacterInfoTemplatePackage? Bodies => GameDriver.Instance?.CharacterInfoPackage ?? OwnBodies;

    private CampaignEffectTemplatePackage? Effects => GameDriver.Instance?.CampaignEffectPack ?? OwnEffects;

    /// <summary>One body per character the scene names, under the side that names it first; each side starts with its first one shown.</summary>
    private void Prepare_Bodies()
    {
        BodyTable.Clear();
        DestroyBodies(Trans_LeftSummonPoint);
        DestroyBodies(Trans_RightSummonPoint);
        bool leftFirst = true, rightFirst = true;
        if (ScrollList is null) return;
        for (int i = 0; i < ScrollList.Count; i++)
        {
            var record = ScrollList[i];
            Add_Body(record.Tag_Left, Trans_LeftSummonPoint, ref CurrentLeftTag, ref leftFirst);
            Add_Body(record.Tag_Right, Trans_RightSummonPoint, ref CurrentRightTag, ref rightFirst);
        }
    }

    private void Add_Body(string? tag, RectNode? point, ref string currentTag, ref bool first)
    {
        if (string.IsNullOrEmpty(tag) || point is null || BodyTable.ContainsKey(tag)) return;
        if (Bodies?.Instantiate(tag, null) is not ManagerBodyForm body) return;
        body.Node.SetParent(point, keepWorld: false);
        if (first)
        {
            body.Node.SetAsFirstSibling();
            currentTag = tag;
        }
        BodyTable[tag] = body;
        body.SetActive(first);
        first = false;
    }

    private void Apply_Bodies(Data_CampaignScroll record)
    {
        ApplySide(record.Tag_Left, Trans_LeftSummonPoint, CurrentLeftTag, ref LeftBodySlot);
        ApplySide(record.Tag_Right, Trans_RightSummonPoint, CurrentRightTag, ref RightBodySlot);
        Start_IfFree(ref FocusSlot, Switch_Focus(leftInFront: !record.OnLeftBlind));
        CurrentLeftTag = record.Tag_Left ?? string.Empty;
        CurrentRightTag = record.Tag_Right ?? string.Empty;
    }

    private void ApplySide(string? tag, RectNode? point, string currentTag, ref TaskSlot slot)
    {
        if (string.IsNullOrEmpty(tag)) Start_IfFree(ref slot, Move_BodyOut(point));
        else if (tag != currentTag) Start_IfFree(ref slot, Swap_Body(point, tag, currentTag));
    }

    private bool IsLeft(RectNode? point) => ReferenceEquals(point, Trans_LeftSummonPoint);

    /// <summary>Slides the side in to its shown place; a side one step from it (or past it) stays.</summary>
    private IEnumerator Move_BodyIn(RectNode? point)
    {
        if (point is null) return Done();
        bool left = IsLeft(point);
        float dx = (left ? -HiddenOffsetX - ShownX : HiddenOffsetX - ShownX) * TickWaitTime / TickEndTime;
        float x = point.LocalPosition.X;
        if (left ? ShownX <= x - dx : ShownX >= x - dx) return Done();
        return Ticked(() =>
        {
            float px = point.LocalPosition.X;
            if (left ? px < ShownX : px > ShownX) PlaceAt(point, px - dx, point.LocalPosition.Y);
        }, () => PlaceAt(point, ShownX, point.LocalPosition.Y), TickEndTime, TickWaitTime);
    }

    /// <summary>Slides the side out of the screen; a side one step from its hidden place (or past it) stays.</summary>
    private IEnumerator Move_BodyOut(RectNode? point)
    {
        if (point is null) return Done();
        bool left = IsLeft(point);
        float target = left ? -HiddenOffsetX : HiddenOffsetX;
        float dx = (ShownX - target) * TickWaitTime / TickEndTime;
        float x = point.LocalPosition.X;
        if (left ? target >= x - dx : target <= x - dx) return Done();
        return Ticked(() =>
        {
            float px = point.LocalPosition.X;
            if (left ? px > target : px < target) PlaceAt(point, px - dx, point.LocalPosition.Y);
        }, () => PlaceAt(point, target, point.LocalPosition.Y), TickEndTime, TickWaitTime);
    }

    /// <summary>
    /// Exchanges the side's character: out in the first half of a motion (unless already out), the new body in
    /// place of the old one at the half, back in during the second half. Ticks come twice as often.
    /// </summary>
    private IEnumerator Swap_Body(RectNode? point, string newTag, string oldTag)
    {
        if (point is null) yield break;
        bool left = IsLeft(point);
        float half = TickEndTime * 0.5f;
        float k2 = TickWaitTime / half;
        var pause = new WaitForSeconds(TickWaitTime * 0.5f);
        float outTarget = left ? -HiddenOffsetX : HiddenOffsetX;
        float outStep = (ShownX - outTarget) * k2;
        float x0 = point.LocalPosition.X;
        bool moveOut = left ? outTarget < x0 - outStep : outTarget > x0 - outStep;
        float inStep = 0f;
        bool swapped = false;
        float elapsed = 0f;
        while (true)
        {
            if (!EngineObject.IsAlive(this)) yield break;
            if (!swapped)
            {
                if (moveOut) PlaceAt(point, point.LocalPosition.X - outStep, point.LocalPosition.Y);
                if (elapsed + TickWaitTime >= half)
                {
                    if (BodyTable.TryGetValue(oldTag, out var old)) old.SetActive(false);
                    if (BodyTable.TryGetValue(newTag, out var body))
                    {
                        body.Node.SetParent(point, keepWorld: false);
                        body.Node.SetAsFirstSibling();
                        body.SetActive(true);
                    }
                    inStep = (outTarget - ShownX) * k2;
                    swapped = true;
                }
            }
            else
            {
                float px = point.LocalPosition.X;
                if (left ? px < ShownX : px > ShownX) PlaceAt(point, px - inStep, point.LocalPosition.Y);
            }
            elapsed += TickWaitTime;
            if (swapped && elapsed >= TickEndTime)
            {
                PlaceAt(point, ShownX, point.LocalPosition.Y);
                yield break;
            }
            yield return pause;
        }
    }

    /// <summary>Brings one side to the front at full size and shrinks and masks the other; only the scales when it already is in front.</summary>
    private IEnumerator Switch_Focus(bool leftInFront)
    {
        var frontParent = leftInFront ? Trans_LeftBodyParent : Trans_RightBodyParent;
        var backParent = leftInFront ? Trans_RightBodyParent : Trans_LeftBodyParent;
        var front = leftInFront ? Trans_LeftSummonPoint : Trans_RightSummonPoint;
        var back = leftInFront ? Trans_RightSummonPoint : Trans_LeftSummonPoint;
        if (frontParent is null || backParent is null || front is null || back is null) return Done();
        if (frontParent.GetSiblingIndex() > backParent.GetSiblingIndex())
        {
            ScaleTo(front, 1f);
            ScaleTo(back, BehindBodyScale);
            return Done();
        }
        frontParent.SetSiblingIndex(backParent.GetSiblingIndex());
        (leftInFront ? Obj_LeftMask : Obj_RightMask).SetActive(false);
        (leftInFront ? Obj_RightMask : Obj_LeftMask).SetActive(true);
        float ds = (1f - BehindBodyScale) * TickWaitTime / TickEndTime;
        return Ticked(() =>
        {
            Grow(front, ds);
            Grow(back, -ds);
        }, () =>
        {
            ScaleTo(front, 1f);
            ScaleTo(back, BehindBodyScale);
        }, TickEndTime, TickWaitTime);
    }

    private static void Grow(Node node, float by)
    {
        if (!EngineObject.IsAlive(node.SceneObject)) return;
        var s = node.LocalScale;
        node.LocalScale = new Vector3(s.X + by, s.Y + by, s.Z);
    }

    /// <summary>Each scroll that names a guide makes a new one and hides the one before; a scroll without hides it.</summary>
    private void Apply_Guide(Data_CampaignScroll record)
    {
        if (string.IsNullOrEmpty(record.Tag_Guide))
        {
            CurrentGuide?.SceneObject.SetActive(false);
            return;
        }
        if (Effects?.Instantiate(record.Tag_Guide, Trans_GuideParent, null) is not { } effect) return;
        CurrentGuide?.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);
        CurrentGuide = effect;
    }

    private void Apply_GuideEvent(Data_CampaignScroll record)
    {
        if (record.Tag_Guide == GalaxyMoveGuide && PageCache.Get(ref GalaxyPage, WindowKind.Galaxy) is { } galaxy)
            galaxy.UpdateValue(GalaxyInterface.ValueKey.GalaxyMove, (true, 0f));
        if (!Core.Util.GameUtil.Contains(EventManagerScrolls, (int)record.IDX)) return;
        if (PageCache.Get(ref managerPage, WindowKind.PopManager) is { IsActive: true }) return;
        PageCache.Get(ref menuBar, WindowKind.Interface_Front)?.Arrange_EventManager(null);
    }

    /// <summary>Destroys every guide effect: a new scene starts without the old ones.</summary>
    private void Clear_Guides()
    {
        DestroyChildren(Trans_GuideParent);
        CurrentGuide = null;
    }

    private void Hide_Guides()
    {
        for (int i = 0; i < Trans_GuideParent.ChildCount; i++) Trans_GuideParent.GetChild(i)!.SceneObject.SetActive(false);
    }

    /// <summary>Destroys the bodies under a summon point, last first; its mask stays.</summary>
    private static void DestroyBodies(Node? point)
    {
        if (point is null) return;
        for (int i = point.ChildCount - 1; i >= 0; i--)
        {
            var child = point.GetChild(i)!;
            if (child.SceneObject.GetPart<ManagerBodyForm>() is null) continue;
            child.SetParent(null, keepWorld: false);
            child.SceneObject.Destroy();
        }
    }

    private static void DestroyChildren(Node? parent)
    {
        if (parent is null) return;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i)!;
            // Out of the parent at once: the destruction itself waits for the end of the frame.
            child.SetParent(null, keepWorld: false);
            child.SceneObject.Destroy();
        }
    }
}
