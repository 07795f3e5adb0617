namespace CrystalNebula.UI.Kit;

/// <summary>What a tap on a stateful control does, each with one look from <see cref="UiTheme.Look"/>.</summary>
public enum ControlState
{
    /// <summary>A tap takes what is ready: a reward, a clear, an advancement.</summary>
    Ready,

    /// <summary>Open, but its goal is not reached yet: a tap only says so.</summary>
    NotYet,

    /// <summary>Not open to the player yet: a tap only says so.</summary>
    Locked,

    /// <summary>Taken or finished; a tap at most shows it again.</summary>
    Done,

    /// <summary>Under way: a tap shows what is going on.</summary>
    Running,
}
