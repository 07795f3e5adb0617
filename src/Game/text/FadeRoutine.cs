using System.Collections;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Text;

/// <summary>
/// One running fade of a mixer parameter: after the delay it writes steps − 1 values 0.04 seconds apart, from the
/// start value towards the end value, then the end value itself. Steps are the duration × 25 rounded half to even
/// (0.5 seconds makes 12); with none it writes the end value at once.
/// </summary>
public sealed class FadeRoutine(SoundManagerWorker worker, string name, float from, float to, float duration, float delay)
{
    public string Name { get; private set; } = name;
    public float Duration { get; } = duration;
    public float Delay { get; } = delay;
    public float From { get; } = from;
    public float To { get; } = to;
    public int Steps { get; private set; }
    public float Change { get; private set; }
    public int Counter { get; private set; }
    public SoundManagerWorker Worker { get; } = worker;

    public IEnumerator Run()
    {
        if (Delay > 0f) yield return new WaitForSeconds(Delay);
        Name = Name.ToLowerInvariant();
        Steps = (int)Math.Round(Duration * SoundManagerWorker.FadeStepsPerSecond, MidpointRounding.ToEven);
        Change = (From - To) / Steps;
        for (Counter = 1; Counter < Steps; Counter++)
        {
            Worker.SetParameter(Name, From - Change * Counter);
            yield return Worker.FadeStep;
        }
        Worker.SetParameter(Name, To);
    }
}
