using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>Keeps the gallery alive: the planet gauge sweeps round and the path line's texture runs along it.</summary>
public sealed class GalleryMotion(Image planetGauge, LineRenderer line) : Part
{
    protected override void OnFrame()
    {
        float t = (float)Time.Time;
        planetGauge.FillAmount = t * 0.25f % 1f;
        var offset = line.Material.MainTextureOffset;
        offset.X = (offset.X - Time.DeltaTime * 0.5f) % 1f;
        line.Material.MainTextureOffset = offset;
    }
}
