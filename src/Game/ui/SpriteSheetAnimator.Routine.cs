using System.Collections;
using System.Numerics;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

// The play routine: one step a frame period, on game time (so it follows the time scale). The shader shows the
// cells from the start time written at each pass; the steps only call the callbacks and count the passes.
public abstract partial class SpriteSheetAnimator<T>
{
    private IEnumerator PlayRoutine()
    {
        if (Get_Material() is null) yield break;
        if (!IsPrepared) Prepare();
        var material = Get_Material();
        if (material is null) yield break;
        // An empty grid or sheet would write infinite cell sizes, and a looping pass of no frames would repeat
        // without ever waiting: such a play is over at once.
        if (HorizontalCount < 1 || VertialCount < 1 || TotalCount < 1)
        {
            // A counted play still takes its pass count up to one, as it would before its passes.
            if (!IsLoop && LoopCount < 1) LoopCount = 1;
            EndPlay();
            yield break;
        }
        WriteSheet(material);

        if (IsLoop)
        {
            while (true)
            {
                material = Get_Material();
                if (material is null) yield break;
                material.SetFloat(SpriteSheetTexts.LoopStartTime, (float)Time.Time);
                for (int f = 0; f < TotalCount; f++)
                {
                    if (Get_Material() is null) yield break;
                    CallFrame(f);
                    yield return FrameWait;
                }
            }
        }

        if (LoopCount < 1) LoopCount = 1;
        for (int p = 0; p < LoopCount; p++)
        {
            material = Get_Material();
            if (material is null) yield break;
            material.SetFloat(SpriteSheetTexts.StartTime, (float)Time.Time);
            for (int f = 0; f < TotalCount; f++)
            {
                if (Get_Material() is null) break;
                CallFrame(f);
                yield return FrameWait;
            }
        }
        EndPlay();
    }

    /// <summary>Once in the animator's life: the frame wait, and the frame count cut to the grid.</summary>
    private void Prepare()
    {
        FrameWait ??= new WaitForSeconds(FrameSec);
        int cells = HorizontalCount * VertialCount;
        if (cells < TotalCount) TotalCount = cells;
        if (TotalCount < 0) TotalCount = 0;
        IsPrepared = true;
    }

    /// <summary>The sheet's geometry and timing, in the order the shader's properties are listed.</summary>
    private void WriteSheet(Material material)
    {
        material.MainTextureScale = Vector2.Zero;
        material.SetTextureOffset(SpriteSheetTexts.SheetTexture, Vector2.Zero);
        material.SetFloat(SpriteSheetTexts.TotalCount, TotalCount);
        material.SetFloat(SpriteSheetTexts.HorizontalCount, HorizontalCount);
        material.SetFloat(SpriteSheetTexts.VertialCount, VertialCount);
        material.SetFloat(SpriteSheetTexts.CellWidth, 1f / HorizontalCount);
        material.SetFloat(SpriteSheetTexts.CellHeight, 1f / VertialCount);
        material.SetFloat(SpriteSheetTexts.FrameRate, 1f / FrameSec);
        material.SetFloat(SpriteSheetTexts.PassSeconds, TotalCount * FrameSec);
    }

    private void CallFrame(int frame)
    {
        if (EventMap.TryGetValue(frame, out var callback)) callback(Get_Animator());
    }

    /// <summary>The end of a counted play: the handle is let go first, so the disable step this causes stops nothing.</summary>
    private void EndPlay()
    {
        RoutineHandle = default;
        if (IsEndOff) SceneObject.SetActive(false);
    }
}
