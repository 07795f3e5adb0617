namespace CrystalNebula.Engine.Animation;

/// <summary>A part that shows frame n of its frames (a sheet cell, a sprite of a sequence); clips key it by number.</summary>
public interface ISpriteFrameTarget
{
    void ShowFrame(int frame);
}
