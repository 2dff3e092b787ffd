namespace ScrapSaucer.Engine.Rendering;

/// <summary>The live things a host draws, kept in the order they became live. Drawing only reads these.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> MeshRenderers { get; } = new();

    public List<Camera> Cameras { get; } = new();

    public List<DirectionalLight> Lights { get; } = new();

    /// <summary>The live camera with the highest priority; the earliest wins a tie.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                if (best is null || Cameras[i].Priority > best.Priority)
                {
                    best = Cameras[i];
                }
            }

            return best;
        }
    }

    public Camera? FindMainCamera()
    {
        for (var i = 0; i < Cameras.Count; i++)
        {
            if (Cameras[i].GameObject.CompareTag(Core.GameObject.MainCameraTag))
            {
                return Cameras[i];
            }
        }

        return null;
    }
}
