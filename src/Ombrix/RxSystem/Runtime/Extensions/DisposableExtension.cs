using Ombrix.RxSystem;

public static class DisposableExtension
{
    /// <summary>Puts the handle into the group and hands it back, so that a subscription call can end here.</summary>
    public static T? AddTo<T>(this T? disposable, Disposables disposables) where T : class, Disposable
    {
        disposables.Add(disposable);
        return disposable;
    }
}
