using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// The base of the game's progress bars: a list cell whose value, <see cref="ProgressSize"/>, is a fraction from 0
/// to 1. Each <see cref="Work"/> adds an amount, at once or, with <see cref="ProgresiveAnimate"/>, step by step
/// through the <see cref="AnimatedValueView"/> on the bar's own object; either way the value wraps past 1. The
/// drawing variants redefine <see cref="ProgressSize"/>.
/// </summary>
public abstract class ProgressBar : ListForm
{
    /// <summary>Resolution of rounded values: an animation step lands on a multiple of 1 / Resolution.</summary>
    public const int Resolution = 10000;

    /// <summary>How <see cref="Label_ProgressValue"/> writes the value: a whole percentage.</summary>
    private const string ValueFormat = "0%";

    /// <summary>Animate additions of at least <see cref="AnimateValueInterval"/>.</summary>
    public bool ProgresiveAnimate;

    /// <summary>Seconds between animation steps; the scene's value, which bypasses the setter's rule.</summary>
    public float _AnimateTimeInterval = 0.05f;

    /// <summary>Value added per animation step; the scene's value.</summary>
    public float _AnimateValueInterval = 0.033f;

    /// <summary>Shows the value as a number; may be missing.</summary>
    public Label? Label_ProgressValue;

    private float progressSize;
    private Func<float>? readProgress;
    private Action<float, float, int>? onAnimationStep;

    /// <summary>The stepping animator on the bar's own object, found or attached by the set-up.</summary>
    public AnimatedValueView? ValueAnimator { get; private set; }

    /// <summary>The value, from 0 to 1.</summary>
    public virtual float ProgressSize
    {
        get => progressSize;
        set => progressSize = value;
    }

    /// <summary>Seconds between steps; setting 0 or less stores 0.1.</summary>
    public float AnimateTimeInterval
    {
        get => _AnimateTimeInterval;
        set => _AnimateTimeInterval = value <= 0f ? 0.1f : value;
    }

    /// <summary>Value per step; setting keeps it within 0.001 to 0.999.</summary>
    public float AnimateValueInterval
    {
        get => _AnimateValueInterval;
        set => _AnimateValueInterval = Math.Clamp(value, 0.001f, 0.999f);
    }

    /// <summary>Attaches the animator (unless one is set), shows it and hands it the bar's two intervals.</summary>
    protected override void OnInitForm()
    {
        ValueAnimator ??= GetOrAddPart<AnimatedValueView>();
        ValueAnimator.SetActive(true);
        ValueAnimator.AnimateValueInterval = AnimateValueInterval;
        ValueAnimator.AnimateTimeInterval = AnimateTimeInterval;
    }

    /// <summary>
    /// Adds the boxed float the item holds; any other item, and 0, change nothing. With <see cref="ProgresiveAnimate"/>
    /// an addition of at least <see cref="AnimateValueInterval"/> goes to the animator and the value changes only
    /// through its steps; otherwise the value becomes the fraction of addition + value (y − floor(y)).
    /// </summary>
    public override void Work(object? item)
    {
        if (item is not float change || change == 0f) return;
        if (ProgresiveAnimate && AnimateValueInterval <= MathF.Abs(change) && ValueAnimator is { } animator)
        {
            // The start is read when the request begins, so additions queued behind a running one build on it.
            animator.StartCoroutineNow(change, readProgress ??= () => ProgressSize, onAnimationStep ??= OnAnimationStep);
            return;
        }
        // The fraction of the signed sum, as the animated steps take it: 0.2 - 0.5 ends at 0.7 either way.
        float sum = change + ProgressSize;
        float fraction = sum - MathF.Floor(sum);
        // A sum a hair below a whole number rounds up to 1 in single precision; that is the next lap's 0.
        ProgressSize = fraction >= 1f ? 0f : fraction;
    }

    /// <summary>Writes the value into <see cref="Label_ProgressValue"/>; nothing without one.</summary>
    public void ShowProgressValue(float value)
    {
        if (Label_ProgressValue is { } label) label.Text = value.ToString(ValueFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One animation step: the value becomes the fraction of (reached + start), rounded to the nearest multiple of
    /// 1 / <paramref name="scale"/> (halves to even), and the label shows what the bar reads back.
    /// </summary>
    public void OnAnimationStep(float reached, float start, int scale)
    {
        float sum = reached + start;
        float fraction = MathF.Abs(sum - MathF.Floor(sum));
        ProgressSize = scale > 0 ? MathF.Round(scale * fraction, MidpointRounding.ToEven) / scale : fraction;
        ShowProgressValue(ProgressSize);
    }

    /// <summary>A copy keeps its own animator and label; its step handlers are made again for it.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        ValueAnimator = map.Map(ValueAnimator);
        Label_ProgressValue = map.Map(Label_ProgressValue);
        readProgress = null;
        onAnimationStep = null;
    }
}
