namespace CrystalNebula.Engine.Tasks;

public enum TaskState
{
    Running,

    /// <summary>The routine ran to its end.</summary>
    Finished,

    /// <summary>Stopped by a call, by its host being disabled or destroyed, by an error, or refused at start.</summary>
    Stopped,
}
