namespace CrystalNebula.Core.Base;

public sealed partial class TickScheduler
{
    /// <summary>
    /// A stopwatch on the game clock of the scheduler's host: <see cref="Reset"/> starts it at the current time,
    /// each <see cref="Step"/> measures the time since the step before. Reads 0 everywhere while no host exists.
    /// </summary>
    public sealed class FrameTimer
    {
        public double StartTime { get; private set; }

        public double PreviousTime { get; private set; }

        public double LastTime { get; private set; }

        /// <summary>Seconds between the last two steps; 0 after <see cref="Reset"/>.</summary>
        public float Delta { get; private set; }

        /// <summary>Seconds from the reset to the last step.</summary>
        public float Total { get; private set; }

        public void Reset()
        {
            double now = Now;
            StartTime = PreviousTime = LastTime = now;
            Delta = 0f;
            Total = 0f;
        }

        public void Step()
        {
            PreviousTime = LastTime;
            LastTime = Now;
            Delta = (float)(LastTime - PreviousTime);
            Total = (float)(LastTime - StartTime);
        }

        private static double Now => Host is { IsAttached: true } host ? host.Time.Time : 0d;
    }
}
