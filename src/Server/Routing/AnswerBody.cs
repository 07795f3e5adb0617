namespace CrystalNebula.Server.Routing;

/// <summary>How a route's answer is written.</summary>
public enum AnswerBody
{
    /// <summary>A packet frame in the configured answer frame.</summary>
    Frame,

    /// <summary>The compact body the save-slot load reads.</summary>
    Compact,
}
