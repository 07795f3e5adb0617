using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens.Galaxy;

// Scrolling on request (a cubic ease-out over half a second per axis, run on the tick scheduler's host so it
// finishes even if the view is hidden meanwhile) and the visibility pass after every scroll step: only the
// galaxies under the two probes (the screen's lower and upper edge) stay active.
public sealed partial class UniverseScrollView
{
    private const float ScrollSpeed = 2f;

    private TaskSlot VerticalRoutineHandle;
    private TaskSlot HorizontalRoutineHandle;

    /// <summary>
    /// Scrolls so the content's bottom lies <paramref name="height"/> below the view's bottom; across to the middle
    /// with <paramref name="centre"/>. Content no taller than the view scrolls to its start; the target is held to
    /// the content's ends.
    /// </summary>
    public void ScrollToY(bool centre, float height)
    {
        if (_ScrollView is not { Content: { } content } scroll || Node is not RectNode view) return;
        float hidden = content.Size.Y - ViewHeight(view);
        float target = hidden > 0f && float.IsFinite(height) ? Math.Clamp(height / hidden, 0f, 1f) : 0f;
        TickScheduler.RestartTask(ref VerticalRoutineHandle, VerticalScrollRoutine(scroll.VerticalNormalizedPosition, target));
        if (centre) TickScheduler.RestartTask(ref HorizontalRoutineHandle, HorizontalScrollRoutine(scroll.HorizontalNormalizedPosition, 0.5f));
    }

    /// <summary>Scrolls to the galaxy at grid position <paramref name="position"/> (1 for the lowest); other positions are ignored.</summary>
    public void ScrollToGalaxy(int position)
    {
        if (GridBox is not { } grid || position < 1 || position > grid.NowFormCount) return;
        ScrollToY(false, GetGalaxyPositionY(position));
    }

    /// <summary>The height of the p-th form of the grid (1 first); 0 outside the grid.</summary>
    private float GetGalaxyPositionY(int position)
    {
        if (GridBox is not { } grid || position < 1 || position > grid.NowFormCount) return 0f;
        return grid.NowForm[position - 1].Node is RectNode rect ? rect.AnchoredPosition.Y : 0f;
    }

    private IEnumerator VerticalScrollRoutine(float start, float target) => ScrollRoutine(RectAxis.Vertical, start, target);

    private IEnumerator HorizontalScrollRoutine(float start, float target) => ScrollRoutine(RectAxis.Horizontal, start, target);

    /// <summary>The steps both axes share: a cubic ease-out from <paramref name="start"/> to <paramref name="target"/> over half a second.</summary>
    private IEnumerator ScrollRoutine(RectAxis axis, float start, float target)
    {
        float now = (float)Time.Time;
        float last = now;
        float end = now + 1f / ScrollSpeed;
        while (last < end)
        {
            now = (float)Time.Time;
            last = now;
            float r = (end - now) * ScrollSpeed;
            _ScrollView.SetNormalizedPosition(target + (start - target) * Math.Clamp(r * r * r, 0f, 1f), axis);
            yield return null;
        }
        _ScrollView.SetNormalizedPosition(target, axis);
    }

    /// <summary>After every scroll step: which galaxies are near the screen, and the near planet's parallax.</summary>
    private void OnUniverseScrolled(Vector2 _)
    {
        if (_ScrollView.Content is not { } content || GridBox is not { } grid) return;
        var p = content.LocalPosition;
        float dx = p.X - LastContentPosition.X, dy = p.Y - LastContentPosition.Y;
        LastContentPosition = p;
        ActiveFirstGalaxy = ActiveSecondGalaxy = -2;
        float lower = MathF.Abs(p.Y) - ProbeReach, upper = MathF.Abs(p.Y) + ProbeReach;
        int count = Math.Min(grid.NowFormCount, FormsInOrder.Count);
        for (int i = 0; i < count; i++)
        {
            var form = FormsInOrder[i];
            var near = i < Prefab_NearSpaces.Count ? Prefab_NearSpaces[i] : null;
            bool shown;
            float y = form.Node.LocalPosition.Y;
            float h = form.Node is RectNode rect ? rect.Size.Y : 0f;
            float from = y - ActiveMargin, to = y + h + ActiveMargin;
            if (lower >= from && lower <= to)
            {
                ActiveFirstGalaxy = i + 1;
                shown = true;
            }
            else if (upper >= from && upper <= to)
            {
                ActiveSecondGalaxy = i + 1;
                shown = true;
            }
            else shown = false;
            if (form.IsActive != shown) form.SetActive(shown);
            if (near is not null && near.ActiveSelf != shown) near.SetActive(shown);
        }
        if (NearPlanet is { } planet)
        {
            planet.EnsureLayout();
            var q = planet.LocalPosition;
            CollectionUtil.SetLocalPosition(planet, new Vector3(q.X + dx * NP_ScrollScope, MathF.Min(NP_StartPosY, q.Y + dy * NP_ScrollScope), q.Z));
        }
    }
}
