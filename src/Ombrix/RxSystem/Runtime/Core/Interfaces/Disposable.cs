namespace Ombrix.RxSystem;

/// <summary>A handle whose disposal ends what it stands for, such as one subscription.</summary>
public interface Disposable
{
    void Dispose();
}
