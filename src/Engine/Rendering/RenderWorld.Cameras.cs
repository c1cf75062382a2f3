using System.Runtime.InteropServices;

namespace BottleShoot.Engine;

public sealed partial class RenderWorld
{
    private readonly List<Camera> cameras = new(4);
    private int camerasVersion;
    private Camera? mainCamera;
    private int mainCameraVersion = -1;

    /// <summary>Enabled cameras, lowest depth first (equal depths in the order they were enabled).</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>
    /// The first enabled camera tagged "MainCamera". Kept until the camera list changes or the kept
    /// camera loses its tag; only then are the (few) registered cameras looked through again.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCameraVersion == camerasVersion && mainCamera is not null && mainCamera.CompareTag(Camera.MainCameraTag))
                return mainCamera;
            mainCamera = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (!cameras[i].CompareTag(Camera.MainCameraTag)) continue;
                mainCamera = cameras[i];
                break;
            }
            mainCameraVersion = camerasVersion;
            return mainCamera;
        }
    }

    internal void Add(Camera c)
    {
        cameras.Add(c);
        SortCameras();
    }

    internal void Remove(Camera c)
    {
        if (cameras.Remove(c)) camerasVersion++;
    }

    /// <summary>Stable insertion sort by depth: the list is tiny and usually already sorted.</summary>
    internal void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].depth > c.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
        camerasVersion++;
    }
}
