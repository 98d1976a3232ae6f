using PlushCrane.Engine;

// Stand-ins with the agreed names for the crane (physics branch) and the catalog's detail view (a later
// issue), so the play code builds before they land. This file goes away when they are merged.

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

    public static class AwaitedGameApis
    {
        extension(CS_OnScreenCatalog c)
        {
            public void ShowDetails(int thePrizeIndex, int theState, int theSize, int theCrown) => _ = (thePrizeIndex, theState, theSize, theCrown);
        }
    }
}
