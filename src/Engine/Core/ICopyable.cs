namespace Engine;

/// <summary>A value held by a component that makes its own copy when its object is copied, remapping the references it holds.</summary>
public interface ICopyable
{
    object CopyWith(Func<object?, object?> remap);
}
