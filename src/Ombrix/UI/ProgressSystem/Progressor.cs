/*
 * Holds a value and an animated value within a range and pushes changes to targets and listeners.
 * The property setters for these numbers, and their silent twins, end in private methods that take
 * an update and a notify flag; these store first, then refresh the targets, then raise events.
 * Changes that touch both numbers pass false flags inward and refresh once at the end. In Smooth
 * mode a routine closes the gap between the two numbers over several frames, and
 * crAnimateValueMachine marks it as running. Fields keep the exact numbers, while the property
 * getters floor them when wholeNumbers is on.
 */
using System.Collections;
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>
/// A value bar without a look of its own: a value within a range, an animated value that follows it at once,
/// smoothly or as the caller sets it, and the targets that show them. Setting a number equal to the stored one
/// costs a comparison and announces nothing, so a caller may set it every frame.
/// </summary>
public class Progressor : SceneComponent
{
    /// <summary>
    /// Writing these fields directly skips the clamping, the target refresh and the events that the
    /// properties provide.
    /// </summary>
    public float minValue;
    public float maxValue = 1;
    public float value;
    public AnimateValueMode animateValueMode = AnimateValueMode.Instant;
    public float animateValue;
    /// <summary>
    /// Counted in the bar's own units per second, not in fractions: at 2, crossing a range of 0 to
    /// 100 takes 50 seconds.
    /// </summary>
    public float animateValueSpeed = 2;
    public bool wholeNumbers;
    public List<ProgressTarget> listProgressTarget = [];
    public EventList<float> onValueChanged = new();
    public EventList<float> onProgressChanged = new();
    public EventList<float> onAnimateValueChanged = new();
    public EventList<float> onAnimateProgressChanged = new();

    Routine? crAnimateValueMachine;

    public float Value
    {
        get => Read(value);
        set => SetValue(value, true, true);
    }

    public float AnimateValue
    {
        // Instant mode reads the value itself, so the reading is right even where animateValue
        // lags, as after a switch from Custom, which leaves that field as it was.
        get => animateValueMode == AnimateValueMode.Instant ? Read(value) : Read(animateValue);
        set => SetAnimateValue(value, true, true);
    }

    public float MinValue
    {
        get => Read(minValue);
        set => SetMinValue(value, true, true);
    }

    public float MaxValue
    {
        get => Read(maxValue);
        set => SetMaxValue(value, true, true);
    }

    public float Progress
    {
        // Built on the floored reading, so it can differ from what was set: in a range of 0 to 10
        // with wholeNumbers on, setting 0.25 stores 2.5, reads as 2 and gives back 0.2.
        get => ProgressOf(Value);
        set => SetProgress(value, true, true);
    }

    public float AnimateProgress
    {
        get => ProgressOf(AnimateValue);
        set => SetAnimateProgress(value, true, true);
    }

    public float InverseProgress
    {
        get => MaxValue - MinValue == 0 ? 1 : 1 - Progress;
        set => Progress = 1 - Math.Clamp(value, 0, 1);
    }

    public float InverseAnimateProgress
    {
        get => 1 - AnimateProgress;
        set => AnimateProgress = 1 - Math.Clamp(value, 0, 1);
    }

    public AnimateValueMode AnimateValueMode
    {
        get => animateValueMode;
        set => SetMode(value);
    }

    public float AnimateValueSpeed
    {
        get => animateValueSpeed;
        set => animateValueSpeed = value;
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            if (wholeNumbers == value)
                return;
            // The stored numbers keep their fractions, so switching this off again brings them
            // back. What the getters return may change, hence the refresh and both announcements.
            wholeNumbers = value;
            UpdateTargets();
            NotifyValue();
            NotifyAnimateValue();
        }
    }

    /// <summary>
    /// These four compare the stored numbers exactly, without the flooring that the getters apply.
    /// </summary>
    public bool IsProgressMax => value == maxValue;
    public bool IsProgressMin => value == minValue;
    public bool IsAnimateProgressMax => animateValue == maxValue;
    public bool IsAnimateProgressMin => animateValue == minValue;

    public void SetValueSilent(float v) => SetValue(v, true, false);
    public void SetAnimateValueSilent(float v) => SetAnimateValue(v, true, false);
    public void SetMinValueSilent(float v) => SetMinValue(v, true, false);
    public void SetMaxValueSilent(float v) => SetMaxValue(v, true, false);
    public void SetProgressSilent(float p) => SetProgress(p, true, false);
    public void SetAnimateProgressSilent(float p) => SetAnimateProgress(p, true, false);

    public void SetValueAndAnimateValue(float v)
    {
        // Both numbers are in place before any listener runs. The announcements follow even when
        // neither number changed.
        SetValueAndAnimateValueSilent(v);
        NotifyValue();
        NotifyAnimateValue();
    }

    public void SetValueAndAnimateValueSilent(float v)
    {
        // In Smooth mode this call may start the routine. The next one makes the two numbers
        // equal, so the routine finds no gap after its first wait and ends without moving
        // anything.
        SetValue(v, false, false);
        SetAnimateValue(v, false, false);
        UpdateTargets();
    }

    public bool AddProgressTarget(ProgressTarget target)
    {
        // A target listed twice would be refreshed twice per change, so a repeat is refused with
        // false. A new one is refreshed at once, since the next change may be far off.
        if (listProgressTarget.Contains(target))
            return false;
        listProgressTarget.Add(target);
        target.UpdateTarget(this);
        return true;
    }

    public bool RemoveProgressTarget(ProgressTarget target) => listProgressTarget.Remove(target);

    public int CountProgressTarget() => listProgressTarget.Count;

    public void ForeachListProgressTarget(Action<ProgressTarget>? action)
    {
        if (action != null)
            listProgressTarget.ForEach(action);
    }

    protected override void OnStart()
    {
        // Nothing has changed yet, but targets and listeners need the starting numbers.
        UpdateTargets();
        NotifyValue();
        NotifyAnimateValue();
    }

    protected override void OnEnable() => StartSmooth();

    protected override void OnDisable() => StopSmooth();

    /// <summary>
    /// Floors rather than truncates, so -0.5 reads as -1.
    /// </summary>
    float Read(float number) => wholeNumbers ? MathF.Floor(number) : number;

    float ProgressOf(float number)
    {
        // The range is taken from the floored ends, so with wholeNumbers on, 0.2 to 0.8 is empty
        // too. An empty range gives 0 instead of a division by zero.
        float range = MaxValue - MinValue;
        return range == 0 ? 0 : (number - MinValue) / range;
    }

    float Clamp(float v) => v < minValue ? minValue : v > maxValue ? maxValue : v;

    float ValueAt(float progress)
    {
        // In a range of 10 to 30, 0.25 gives 10 + 0.25 * 20 = 15, and 1.5 is cut to 1 and gives
        // 30.
        progress = Math.Clamp(progress, 0, 1);
        return minValue <= maxValue ? minValue + progress * (maxValue - minValue) : maxValue - progress * (minValue - maxValue);
    }

    void SetProgress(float progress, bool update, bool notify) => SetValue(ValueAt(progress), update, notify);

    void SetAnimateProgress(float progress, bool update, bool notify) => SetAnimateValue(ValueAt(progress), update, notify);

    void SetValue(float v, bool update, bool notify)
    {
        // Clamping comes before the comparison, so setting 5 on a bar already full at 1 counts as
        // no change.
        v = Clamp(v);
        if (v == value)
            return;
        value = v;
        switch (animateValueMode)
        {
            case AnimateValueMode.Instant:
                animateValue = v;
                break;
            case AnimateValueMode.Smooth:
                // The routine waits a frame before its first step, so the targets refreshed below
                // still see the old animated value.
                StartSmooth();
                break;
            case AnimateValueMode.Custom:
                break;
            default:
                Log.Error("Chưa code cho animate value này: " + animateValueMode);
                break;
        }
        if (update)
            UpdateTargets();
        if (!notify)
            return;
        NotifyValue();
        // Only Instant mode has moved the animated value here; in Smooth mode the routine
        // announces its own steps, and in Custom mode the caller sets it.
        if (animateValueMode == AnimateValueMode.Instant)
            NotifyAnimateValue();
    }

    void SetAnimateValue(float v, bool update, bool notify)
    {
        v = Clamp(v);
        if (v == animateValue)
            return;
        animateValue = v;
        switch (animateValueMode)
        {
            case AnimateValueMode.Smooth:
                // The number set becomes a new starting point, from which the routine heads for
                // the value again.
                StartSmooth();
                break;
            case AnimateValueMode.Instant or AnimateValueMode.Custom:
                break;
            default:
                Log.Error("Chưa code cho animate value này: " + animateValueMode);
                break;
        }
        if (update)
            UpdateTargets();
        if (notify)
            NotifyAnimateValue();
    }

    /// <summary>Raising the minimum pulls up what lies below it; in an inverted range it pulls down what lies above.</summary>
    void SetMinValue(float m, bool update, bool notify)
    {
        if (m == minValue)
            return;
        // Stored before the numbers are moved, because SetValue clamps against the new range.
        // Raising the minimum from 0 to 3 with value 2 and maximum 10 moves the value to 3.
        minValue = m;
        bool ordered = m <= maxValue;
        ApplyRangeEnd(m, ordered ? value < m : value > m, ordered ? animateValue < m : animateValue > m, update, notify);
    }

    /// <summary>Unlike the minimum, setting the same maximum again still updates and announces the progress.</summary>
    void SetMaxValue(float m, bool update, bool notify)
    {
        maxValue = m;
        bool ordered = m >= minValue;
        ApplyRangeEnd(m, ordered ? value > m : value < m, ordered ? animateValue > m : animateValue < m, update, notify);
    }

    /// <summary>
    /// The move flags were worked out before either number changed. In Instant mode SetValue moves
    /// animateValue as well, yet the flag still gets that change announced.
    /// </summary>
    void ApplyRangeEnd(float end, bool moveValue, bool moveAnimateValue, bool update, bool notify)
    {
        if (moveValue)
            SetValue(end, false, false);
        if (moveAnimateValue)
            SetAnimateValue(end, false, false);
        if (update)
            UpdateTargets();
        if (!notify)
            return;
        if (moveValue)
            onValueChanged.Invoke(Value);
        // Announced even when the value stayed put, since a new range shifts the fraction: 5 is
        // 0.5 of 0 to 10 but 0.25 of 0 to 20.
        onProgressChanged.Invoke(Progress);
        if (moveAnimateValue)
            onAnimateValueChanged.Invoke(AnimateValue);
        onAnimateProgressChanged.Invoke(AnimateProgress);
    }

    void SetMode(AnimateValueMode mode)
    {
        if (mode == animateValueMode)
            return;
        animateValueMode = mode;
        switch (mode)
        {
            case AnimateValueMode.Smooth:
                StartSmooth();
                break;
            case AnimateValueMode.Instant or AnimateValueMode.Custom:
                // The animated value stays where the routine left it.
                StopSmooth();
                break;
            default:
                StopSmooth();
                Log.Error("Not code for AnimateValueMode: " + mode);
                break;
        }
    }

    void StartSmooth()
    {
        // A running routine reads the value afresh each frame, so a new goal needs no second one,
        // which would double the speed. While the component is inactive nothing starts; OnEnable
        // tries again.
        if (crAnimateValueMachine != null || value == animateValue || !IsActiveAndEnabled)
            return;
        crAnimateValueMachine = StartRoutine(Follow());
    }

    void StopSmooth()
    {
        StopRoutine(crAnimateValueMachine);
        // Must be cleared, or StartSmooth would take the stopped routine for a running one and
        // refuse to start another.
        crAnimateValueMachine = null;
    }

    /// <summary>From the next frame on, moves the animated value toward the value by the speed, in game time.</summary>
    IEnumerator Follow()
    {
        yield return null;
        while (value != animateValue)
        {
            float step = Clock.DeltaTime * animateValueSpeed;
            // The last step lands exactly on the value, which the loop's exact comparison needs in
            // order to end. With a step of 0.2 and a value of 1, 0.7 goes to 0.9 and then straight
            // to 1.
            animateValue = MathF.Abs(value - animateValue) <= step ? value : animateValue + MathF.CopySign(step, value - animateValue);
            UpdateTargets();
            NotifyAnimateValue();
            yield return null;
        }
        // Lets the next change of value start a new routine.
        crAnimateValueMachine = null;
    }

    void UpdateTargets()
    {
        // A target that throws ends this pass, so those after it in the list wait for the next
        // refresh. The exception is logged and the caller still goes on to its events.
        try
        {
            foreach (var target in listProgressTarget)
                target.UpdateTarget(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, Object);
        }
    }

    /// <summary>
    /// Both numbers are read before the first listener runs, so the pair describes one moment even
    /// if a listener sets a new value.
    /// </summary>
    void NotifyValue() => NotifyPair(onValueChanged, Value, onProgressChanged, Progress);

    void NotifyAnimateValue() => NotifyPair(onAnimateValueChanged, AnimateValue, onAnimateProgressChanged, AnimateProgress);

    /// <summary>The event lists log a failing listener themselves and go on with the next.</summary>
    static void NotifyPair(EventList<float> first, float a, EventList<float> second, float b)
    {
        first.Invoke(a);
        second.Invoke(b);
    }
}
