namespace CrystalNebula.Core.Base;

/// <summary>The timing of one run of a tick list, in seconds of scaled game time.</summary>
public interface ITickTime
{
    float StartTime { get; }

    float PreviousTime { get; }

    float CurrentTime { get; }

    /// <summary><see cref="CurrentTime"/> − <see cref="PreviousTime"/>.</summary>
    float DeltaTime { get; }

    /// <summary><see cref="CurrentTime"/> − <see cref="StartTime"/>.</summary>
    float ElapsedTime { get; }
}
