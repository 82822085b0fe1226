/*
 * Logs a view's four events and the order in which its waits finish, driven by buttons. OnCreate
 * adds the log listeners to viewAnim1, which must be assigned by then; the open and close actions
 * start a transition, then await its start and its end in turn.
 */
using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>Button actions that show a view's events and wait tokens in the log.</summary>
public sealed class TestMethodViewAnim : SceneComponent
{
    public ViewAnim viewAnim1 = null!;
    public ViewAnim? viewAnim2;

    protected override void OnCreate()
    {
        var events = viewAnim1.ViewEvent;
        events.OnOpen.Add(_ => Log.Info("ViewAnim 1 open: " + viewAnim1.GetViewStatus()));
        events.OnOpened.Add(_ => Log.Info("ViewAnim 1 opened: " + viewAnim1.GetViewStatus()));
        events.OnClose.Add(_ => Log.Info("ViewAnim 1 close: " + viewAnim1.GetViewStatus()));
        events.OnClosed.Add(_ => Log.Info("ViewAnim 1 closed: " + viewAnim1.GetViewStatus()));
    }

    public async void OpenView1()
    {
        viewAnim1.Open();
        await viewAnim1.WaitOpen();
        Log.Info("Wait open");
        await viewAnim1.WaitOpened();
        Log.Info("Wait opened");
    }

    public async void CloseView1()
    {
        // The close is asked for with a delay of 2, and the waits then follow it in order: first
        // its start, then its end.
        viewAnim1.CloseDelay(2);
        await viewAnim1.WaitClose();
        Log.Info("Wait close");
        await viewAnim1.WaitClosed();
        Log.Info("Wait closed");
    }

    public void OpenForce(string viewName) => ViewManager.OpenView(viewName);

    /// <summary>A button action kept for screens that bind it; it shows nothing.</summary>
    public void OpenNotifySmall()
    {
    }
}
