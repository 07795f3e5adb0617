using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine;

public sealed partial class World
{
    private readonly List<IInputHandler> _inputHandlers = new(4);
    private readonly List<Action<float>?> _endOfFrameHooks = new(8);
    private bool _hooksHaveGaps;

    /// <summary>Handlers get the frame's input before any part runs, in the order added.</summary>
    public void AddInputHandler(IInputHandler handler)
    {
        if (!_inputHandlers.Contains(handler)) _inputHandlers.Add(handler);
    }

    public void RemoveInputHandler(IInputHandler handler) => _inputHandlers.Remove(handler);

    /// <summary>
    /// Adds a callback run after the task pass of every frame with the frame's scaled delta seconds.
    /// A hook is kept once (by delegate equality); one added during the hook pass first runs next frame.
    /// </summary>
    public void AddEndOfFrameHook(Action<float> hook)
    {
        if (_endOfFrameHooks.Contains(hook)) return;
        _endOfFrameHooks.Add(hook);
    }

    public void RemoveEndOfFrameHook(Action<float> hook)
    {
        int i = _endOfFrameHooks.IndexOf(hook);
        if (i < 0) return;
        _endOfFrameHooks[i] = null;
        _hooksHaveGaps = true;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds (clamped to <see cref="Time.GameTime.MaximumDeltaTime"/>).</summary>
    public void RunFrame(float deltaSeconds)
    {
        Time.BeginFrame(deltaSeconds);

        Input.BeginFrame();
        for (int i = 0; i < _inputHandlers.Count; i++)
        {
            try
            {
                _inputHandlers[i].OnInput(Input);
            }
            catch (Exception e)
            {
                Log.Error("an input handler threw", e);
            }
        }

        RunAssetStep();
        RunPartPass();
        RunTweenStep();
        Tasks.RunFramePass();
        RunEndOfFrameHooks();
        Tasks.RunEndOfFramePass();
        FlushDestroyQueue();
        CollectLetGoScene();
        RunAudioStep();
        ProcessSceneLoads();
    }

    private void RunPartPass()
    {
        // Parts enabled during the pass join from the next frame.
        int count = _frameParts.Count;
        for (int i = 0; i < count; i++)
        {
            var part = _frameParts[i];
            if (part is null) continue;
            if (!part.IsStarted)
            {
                part.IsStarted = true;
                part.Run(LifecycleStep.Started);
                if (!part.EnabledDelivered) continue;
            }
            part.Run(LifecycleStep.Frame);
        }
        if (_framePartsHaveGaps) CompactFrameParts();
    }

    private void CompactFrameParts()
    {
        _framePartsHaveGaps = false;
        int w = 0;
        for (int r = 0; r < _frameParts.Count; r++)
        {
            var part = _frameParts[r];
            if (part is null) continue;
            part.FrameSlot = w;
            _frameParts[w++] = part;
        }
        _frameParts.RemoveRange(w, _frameParts.Count - w);
    }

    private void RunEndOfFrameHooks()
    {
        float dt = Time.DeltaTime;
        int count = _endOfFrameHooks.Count;
        for (int i = 0; i < count; i++)
        {
            var hook = _endOfFrameHooks[i];
            if (hook is null) continue;
            try
            {
                hook(dt);
            }
            catch (Exception e)
            {
                Log.Error("an end-of-frame hook threw", e);
            }
        }
        if (!_hooksHaveGaps) return;
        _hooksHaveGaps = false;
        _endOfFrameHooks.RemoveAll(static h => h is null);
    }

    /// <summary>
    /// Draws the active scene, then the kept objects (so they are in front), walking each hierarchy in
    /// tree order and calling every enabled <see cref="IDrawable"/> part. Graphics wholly outside the clip (a mask, the
    /// screen) draw nothing, and the children of a mask outside it are not visited.
    /// </summary>
    public void Draw(IRenderer renderer)
    {
        DrawRoots(ActiveScene, renderer);
        DrawRoots(PersistentScene, renderer);
    }

    private void DrawRoots(Scene.Scene scene, IRenderer renderer)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) DrawObject(roots[i].OwnerObject!, renderer);
    }

    private void DrawObject(SceneObject obj, IRenderer renderer)
    {
        if (!obj.ActiveInHierarchy) return;
        var parts = obj.Parts;
        int partCount = parts.Count;
        bool hidden = false;
        for (int i = 0; i < partCount; i++)
        {
            if (parts[i] is not IDrawable d || !parts[i].EnabledDelivered) continue;
            DrawPart(d, renderer, after: false);
            hidden |= d.HidesChildren;
        }
        var children = obj.Node.Children;
        for (int i = 0; !hidden && i < children.Count; i++) DrawObject(children[i].OwnerObject!, renderer);
        for (int i = partCount - 1; i >= 0; i--)
        {
            if (i < parts.Count && parts[i] is IDrawable d && parts[i].EnabledDelivered) DrawPart(d, renderer, after: true);
        }
    }

    private void DrawPart(IDrawable drawable, IRenderer renderer, bool after)
    {
        try
        {
            if (after) drawable.DrawAfterChildren(renderer);
            else drawable.Draw(renderer);
        }
        catch (Exception e)
        {
            Log.Error(drawable.GetType().Name + " threw while drawing", e);
        }
    }
}
