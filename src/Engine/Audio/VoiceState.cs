namespace CrystalNebula.Engine.Audio;

/// <summary>Where a voice is in its life: scheduled (waiting out its delay), playing, paused, or stopped for good.</summary>
public enum VoiceState
{
    Stopped,
    Scheduled,
    Playing,
    Paused,
}
