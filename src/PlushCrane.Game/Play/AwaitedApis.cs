using System.Numerics;
using PlushCrane.Engine;

// Stand-ins with the agreed names for what the physics and prizes branches are building, so the
// play code builds before they land. This file goes away when those branches are merged.

namespace PlushCrane.Engine
{
    public sealed class BoxCollider : Collider
    {
        public Vector3 center { get; set; }
        public Vector3 size { get; set; } = Vector3.One;
    }

    public readonly record struct Ray(Vector3 origin, Vector3 direction);

    public struct RaycastHit
    {
        public Collider? collider;
        public Vector3 point;
        public float distance;
    }

    public static class AwaitedPhysics
    {
        public static bool Raycast(this PhysicsWorld world, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
        {
            _ = (world, origin, direction, maxDistance, layerMask);
            hit = default;
            return false;
        }

        public static Ray ScreenPointToRay(this Camera camera, Vector2 pixel)
        {
            _ = pixel;
            return new Ray(camera.transform.position, camera.transform.forward);
        }
    }
}

namespace PlushCrane.Game
{
    public class CS_Crane : Component
    {
        public int max_x = 51;
        public int min_z = -21;
        public string mode_function = "";

        public void SetOperation(string theOperation) => mode_function = theOperation;

        public void Reset() => SetOperation("idol");
    }

    public class CS_Prize : Component
    {
        public bool pGoaled;
        public int pType, pPrizeIndex, pSize;

        public void Erase()
        {
            pGoaled = true;
            Destroy(gameObject);
        }
    }

    public static class AwaitedGameApis
    {
        extension(CS_PrizeManager m)
        {
            public List<GameObject>? prizeArray_0 => null;
            public List<GameObject>? prizeArray_1 => null;
            public void GameInit() { }
            public void Reset() { }
            public void Reload() { }
            public void RestrainPrizes(int theArrayNum) => _ = theArrayNum;
            public void ReleasePrizes(int theArrayNum) => _ = theArrayNum;
            public void CheckColliders(bool theIsHit) => _ = theIsHit;
        }

        extension(CS_OnScreenCatalog c)
        {
            public void ShowDetails(int thePrizeIndex, int theState, int theSize, int theCrown) => _ = (thePrizeIndex, theState, theSize, theCrown);
        }
    }
}
