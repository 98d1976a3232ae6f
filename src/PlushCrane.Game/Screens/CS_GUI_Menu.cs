using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The persistent menu: coin counter, button bar and pause menu.</summary>
public class CS_GUI_Menu : Component
{
    public CS_ValueHolder? gValueHolder;
    /// <summary>The coin counter, the button bar and the pause menu.</summary>
    public GameObject? dispCoin, cPanel, menu;
    /// <summary>How many times the coin counter was redrawn, and the value it shows.</summary>
    public int shownCoins;
    public int refreshCount;
    public int lastPopUp;

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        RefreshCoins();
    }

    /// <summary>Shows or hides the coin counter and the button bar; always closes the pause menu.</summary>
    public void SetButtons(bool theShow)
    {
        dispCoin?.SetActive(theShow);
        cPanel?.SetActive(theShow);
        menu?.SetActive(false);
        if (gValueHolder != null) gValueHolder.open_menu_pause = false;
    }

    public void RefreshCoins()
    {
        refreshCount++;
        if (gValueHolder != null) shownCoins = gValueHolder.coins;
    }

    public void HideElements()
    {
        dispCoin?.SetActive(false);
        cPanel?.SetActive(false);
    }

    public void RestoreElements()
    {
        dispCoin?.SetActive(true);
        cPanel?.SetActive(true);
    }

    public void OpenPopUp(int theNum) => lastPopUp = theNum;
}
