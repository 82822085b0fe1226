/*
 * Refills the reused draw list once a frame, after callbacks and tweens, so their moves show in
 * the same picture. The main camera's values go in first, then one pass over the drawn components
 * adds meshes and the sun. Particles and the UI collect into the same list last.
 */
namespace Engine;

/// <summary>Builds the frame's draw list from the main camera, the sun, the mesh renderers and the canvases.</summary>
static class Rendering
{
    public static void Collect(DrawList list)
    {
        list.Clear();
        var camera = Camera.Main;
        if (camera != null)
        {
            list.HasCamera = true;
            list.View = camera.View;
            list.Projection = camera.Projection;
            list.CameraPosition = camera.Transform.Position;
            list.ClearColor = camera.ClearColor;
            list.Shake = camera.Shake;
        }
        var drawn = Lifecycle.Drawn.Members;
        for (int i = 0; i < drawn.Count; i++)
        {
            switch (drawn[i])
            {
                case MeshRenderer r when r.Mesh != null && r.IsActiveAndEnabled:
                    var world = r.Transform.LocalToWorld;
                    // Stops at the shorter array: three sub-meshes with two materials give two
                    // draws.
                    for (int s = 0; s < r.Mesh.SubMeshes.Length && s < r.Materials.Length; s++)
                        list.Meshes.Add(new MeshDraw(r.Mesh, s, r.Materials[s], world, Color.White, r.Still, r));
                    break;
                // The last active sun wins; with none, the previous values stay, as clearing
                // leaves them.
                case Sun sun when sun.IsActiveAndEnabled:
                    list.SunDirection = sun.Transform.Forward;
                    list.SunColor = sun.Color;
                    list.AmbientColor = sun.Ambient;
                    list.ShadowFocus = sun.ShadowFocus;
                    list.ShadowRadius = sun.ShadowRadius;
                    break;
            }
        }
        Particles.Collect(list);
        UiRendering.Collect(list);
    }
}
