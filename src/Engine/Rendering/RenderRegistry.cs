namespace ScrapSaucer.Engine.Rendering;

/// <summary>The live things a host draws, kept in the order they became live. Drawing only reads these.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> MeshRenderers { get; } = new();

    public List<Camera> Cameras { get; } = new();

    public List<DirectionalLight> Lights { get; } = new();

    private readonly List<CustomMesh?> _customMeshes = new();
    private readonly Stack<int> _freeSlots = new();
    private int _renderersMade;

    /// <summary>Registered custom meshes by slot; a released slot holds null until it is reused.</summary>
    public IReadOnlyList<CustomMesh?> CustomMeshes => _customMeshes;

    /// <summary>Changes whenever a custom mesh is registered or released, so a host re-reads the slots only then.</summary>
    public int CustomMeshVersion { get; private set; }

    /// <summary>
    /// Grows the live list for one more renderer as it is made (when a level is built), so the first time a big
    /// building's parts all come alive together the list does not grow in play.
    /// </summary>
    public void ReserveRenderer()
    {
        _renderersMade++;
        if (MeshRenderers.Capacity < _renderersMade)
        {
            MeshRenderers.Capacity = Math.Max(_renderersMade, MeshRenderers.Capacity * 2);
        }
    }

    /// <summary>Counts one more user of the mesh; the first gives it a slot.</summary>
    public void Register(CustomMesh mesh)
    {
        if (mesh.Users++ > 0)
        {
            return;
        }

        var slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _customMeshes.Count;
        if (slot == _customMeshes.Count)
        {
            _customMeshes.Add(null);
        }

        _customMeshes[slot] = mesh;
        mesh.Slot = slot;
        CustomMeshVersion++;
    }

    /// <summary>Counts one user less; the last frees its slot.</summary>
    public void Release(CustomMesh mesh)
    {
        if (mesh.Users <= 0 || --mesh.Users > 0)
        {
            return;
        }

        _customMeshes[mesh.Slot] = null;
        _freeSlots.Push(mesh.Slot);
        mesh.Slot = -1;
        CustomMeshVersion++;
    }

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
