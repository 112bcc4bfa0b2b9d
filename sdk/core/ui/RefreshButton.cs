/*
 * Guards an asynchronous action behind a button. A click enters Run, which marks the component
 * busy, awaits the action given to Init, and reports the result through OnCompleted. SetBusy and
 * SetLocked both end in UpdateButton, so the button is usable only when neither state forbids it.
 */
namespace VornSDK.Core.UI;

/// <summary>Makes the button on its node run an action, and look busy for long enough that the player sees it tried.</summary>
public sealed class RefreshButton : Component
{
    Func<Task<bool>>? _action;
    bool _locked;

    public event Action<bool>? OnCompleted;
    public event Action<bool>? OnBusyChanged;

    public Node? BusyContent { get; init; }
    public Node? IdleContent { get; init; }
    public float MinBusyDuration { get; init; } = 0.6f;
    public bool IsBusy { get; private set; }

    Button Button => field ??= Node.Require<Button>();

    public void Init(Func<Task<bool>> action)
    {
        _action = action;
        SetBusy(false);
    }

    public void SetLocked(bool locked)
    {
        _locked = locked;
        UpdateButton();
    }

    protected override void OnCreated()
    {
        Listen(Button.Clicked, () => Run().Forget());
        SetBusy(false);
    }

    async Task Run()
    {
        // Clicks during a run, or before Init has supplied an action, are dropped.
        if (IsBusy || _action == null)
            return;

        SetBusy(true);
        // Started before the action so that the two overlap: with 0.6 s, an action of 0.2 s looks
        // busy for 0.6 s, and one of 2 s for about 2 s.
        var longEnough = RealDelay(MinBusyDuration);
        // Stays false when the action throws, so listeners hear of a failure, not an exception.
        bool result = false;
        try
        {
            result = await _action();
        }
        catch (Exception e)
        {
            Log.Warning($"[RefreshButton] {Node.Name}: action failed — {e.Message}");
        }

        await longEnough;
        // Goes idle before OnCompleted, so a handler finds IsBusy already false.
        SetBusy(false);
        OnCompleted?.Invoke(result);
    }

    void SetBusy(bool busy)
    {
        IsBusy = busy;
        UpdateButton();
        BusyContent?.Active = busy;
        IdleContent?.Active = !busy;
        OnBusyChanged?.Invoke(busy);
    }

    void UpdateButton() => Button.Interactable = !IsBusy && !_locked;
}
