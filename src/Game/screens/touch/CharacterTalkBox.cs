using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// On a speech box's animated object: when its closing animation raises <see cref="OffEvent"/>, the lobby
/// character's speech boxes are hidden.
/// </summary>
public sealed class CharacterTalkBox : Part
{
    public const string OffEvent = "Set_OffTalkBox";

    /// <summary>The popup whose speech boxes it hides; a setting of the layout.</summary>
    public ShipGirlTouchPopup? Character;

    private Action<float>? handler;

    public void Set_OffTalkBox()
    {
        if (EngineObject.IsAlive(Character)) Character.Set_OffTalkBox();
    }

    protected override void OnEnabled()
    {
        handler ??= _ => Set_OffTalkBox();
        SceneObject.GetPart<Animator>()?.Events.Register(OffEvent, handler);
    }

    protected override void OnDisabled()
    {
        if (handler is not null) SceneObject.GetPart<Animator>()?.Events.Unregister(OffEvent, handler);
    }

    protected override void OnCloned(CloneMap map)
    {
        handler = null;
    }
}
