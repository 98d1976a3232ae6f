using PlushCrane.Engine;

// Stand-ins with the agreed names for what the crane (physics branch) and the prizes branch are building, so the
// play code builds before they land. This file goes away when those branches are merged.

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
