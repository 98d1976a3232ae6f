using PlushCrane.Engine;

// Stand-ins with the agreed names for what the play and value-holder branches are building, so the crane
// builds and is tested before they land. This file goes away when those branches are merged.

namespace PlushCrane.Game
{
    public partial class CS_GameManager : Component
    {
        public int gameState;
        public int bt_FF_state;

        public void SetGameState(int theState) => gameState = theState;
    }

    public static class AwaitedTuning
    {
        extension(CS_ValueHolder v)
        {
            /// <summary>The normal grip strength of the tuning.</summary>
            public float GetInitialSpringValue() => 3000f;

            public float GetMovingSpringValue() => v.GetInitialSpringValue();
        }
    }
}
