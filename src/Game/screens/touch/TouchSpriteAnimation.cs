using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// Plays a sprite sheet once on an image by moving its material's texture window, one frame every 1/30 s: along
/// each row from the top row down, <see cref="TotalCount"/> frames (or the whole sheet when that is fewer), then it
/// hides its object and calls <see cref="EndHandler"/>. Disabling stops it without the call. <see cref="SetMaterial"/>
/// gives the image its own material and must come before the first <see cref="StartTouchAni"/>.
/// </summary>
public sealed class TouchSpriteAnimation : UIElement
{
    private static readonly WaitForSeconds FrameWait = new(0.033333f);

    public Image? Img_TouchAnime;
    public int TotalCount;
    public int HorizontalCount;
    public int VertialCount;

    private TaskSlot FrameHandle;

    /// <summary>The share of the sheet one frame covers; zero until <see cref="SetMaterial"/>.</summary>
    public Vector2 CellSize { get; private set; }

    public Action<TouchSpriteAnimation>? EndHandler { get; set; }

    /// <summary>The texture window now shown (offset of the image's material).</summary>
    public Vector2 Offset => Img_TouchAnime?.Material?.MainTextureOffset ?? Vector2.Zero;

    public void SetMaterial()
    {
        CellSize = new Vector2(1f / HorizontalCount, 1f / VertialCount);
        if (Img_TouchAnime is not { } image) return;
        // Its own copy, so moving the window leaves other images of the shared material alone.
        image.InstanceMaterial.MainTextureScale = CellSize;
    }

    /// <summary>Starts from the first frame (a running play starts over), then shows the object.</summary>
    public void StartTouchAni()
    {
        TickScheduler.RestartTask(ref FrameHandle, FrameRoutine());
        SceneObject.SetActive(true);
    }

    protected override void OnDisabled()
    {
        TickScheduler.StopTask(ref FrameHandle);
        base.OnDisabled();
    }

    private IEnumerator FrameRoutine()
    {
        int shown = 0;
        for (int row = 1; row <= VertialCount; row++)
        {
            float y = 1f - CellSize.Y * row;
            for (int column = 0; column < HorizontalCount; column++)
            {
                if (Img_TouchAnime is { } image) image.InstanceMaterial.MainTextureOffset = new Vector2(CellSize.X * column, y);
                shown++;
                yield return FrameWait;
                if (shown >= TotalCount) break;
            }
            if (shown >= TotalCount) break;
        }
        SceneObject.SetActive(false);
        EndHandler?.Invoke(this);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        FrameHandle = default;
    }
}
