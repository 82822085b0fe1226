using Engine;

namespace Quorvel;

/// <summary>
/// Takes an object out of play at once. A destruction alone leaves it drawn and in the physics queries until the
/// frame ends, so a level built in its place would share a frame, and the blocking rays, with it.
/// </summary>
static class Withdraw
{
    public static void Now(SceneObject o)
    {
        o.SetActive(false);
        SceneObject.Destroy(o);
    }
}
