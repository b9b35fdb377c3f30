/*
 * Bumps its node every 0.75 seconds from the moment its step activates it, in a routine that ends
 * by itself once the step stops running or the element is disabled.
 */
using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>Makes its node throb during its step, while the element is enabled.</summary>
public sealed class BumpingTutorialElement(TutorialStep step) : TutorialElement(step)
{
    const float Interval = 0.75f;

    /// <summary>
    /// Kept while the element is disabled, which ends the loop, so that OnEnable can start it
    /// again.
    /// </summary>
    bool _isPlaying;

    public void Stop() => SetPlaying(false);

    protected override void ActivateElement() => SetPlaying(true);

    protected override void DeactivateElement() => Stop();

    protected override void TutorialStateEnded() => SetPlaying(NeverActivates && !Manager.IsRunning());

    protected override void OnEnable() => SetPlaying(_isPlaying);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.KillTweens(complete: true);
    }

    void SetPlaying(bool isPlaying)
    {
        _isPlaying = isPlaying;
        // Otherwise, enabling again within one interval would leave the old loop running beside
        // the new.
        StopRoutines();
        if (isPlaying) StartRoutine(Bump());
    }

    IEnumerable<Wait> Bump()
    {
        while (IsStateRunning && IsEnabled)
        {
            SimpleAnimation.BumpSlow(this);
            yield return Wait.Seconds(Interval);
        }
    }
}
