using PlushCrane.Engine;

// Stand-ins with the agreed names for the catalog's detail view (a later issue), so the play code builds
// before it lands. This file goes away when it is merged.

namespace PlushCrane.Game
{
    public static class AwaitedGameApis
    {
        extension(CS_OnScreenCatalog c)
        {
            public void ShowDetails(int thePrizeIndex, int theState, int theSize, int theCrown) => _ = (thePrizeIndex, theState, theSize, theCrown);
        }
    }
}
