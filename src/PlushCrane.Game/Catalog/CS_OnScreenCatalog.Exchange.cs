using PlushCrane.Engine;

namespace PlushCrane.Game;

// The detail view's exchange asks first: Yes gives one copy back for its coins, No leaves everything.
public partial class CS_OnScreenCatalog
{
    /// <summary>The exchange question is up over the detail view.</summary>
    public bool pAsking;
    Texture2D? pQuestionShade, pQuestionPanel, pYesFace, pNoFace, pDisabledFace;

    static readonly Rect ExchangeButton = new(376, 416, 176, 96);
    static readonly Rect QuestionPanel = new(70, 340, 660, 400);
    static readonly Rect YesButton = new(130, 610, 260, 96);
    static readonly Rect NoButton = new(410, 610, 260, 96);

    /// <summary>The exchange button: asks about one copy of the shown prize; at none owned only the error sound.</summary>
    public void AskExchange()
    {
        if (RowAt(pDetailedPrizeIndex).own < 1)
        {
            gSoundMachine?.PlaySE(If_error);
            return;
        }
        pAsking = true;
        gSoundMachine?.PlaySE(If_select);
    }

    /// <summary>The answer to the question: Yes exchanges one copy, No only closes the question.</summary>
    public void AnswerExchange(bool theYes)
    {
        if (!pAsking) return;
        pAsking = false;
        if (theYes) Exchange();
        else gSoundMachine?.PlaySE(If_close);
    }

    void LoadQuestionArt()
    {
        pQuestionShade ??= Texture2D.Solid(new Color(0.13f, 0.1f, 0.2f, 0.6f), "ExchangeShade");
        pQuestionPanel ??= Resources.Load<Texture2D>("GUI/common/panel_popup");
        pYesFace ??= Resources.Load<Texture2D>("GUI/common/button_orange");
        pNoFace ??= Resources.Load<Texture2D>("GUI/common/button_lavender");
        pDisabledFace ??= Texture2D.Solid(new Color(0.96f, 0.93f, 0.9f, 0.72f), "ExchangeDisabled");
    }

    /// <summary>A pale cover over the exchange button when there is no copy to give.</summary>
    void DrawExchangeDisabled(ImmediateGui gui, Prize theRow)
    {
        LoadQuestionArt();
        if (theRow.own < 1) gui.DrawTexture(ExchangeButton, pDisabledFace);
    }

    void DrawQuestion(ImmediateGui gui)
    {
        LoadQuestionArt();
        var v = gValueHolder;
        var r = RowAt(pDetailedPrizeIndex);
        var (question, last, yes, no) = LanguageTexts.ExchangeQuestion(r.kind, r.price, r.own == 1, v?.language ?? 0);
        gui.DrawTexture(new Rect(-400, -400, 1600, 2000), pQuestionShade);
        gui.DrawTexture(QuestionPanel, pQuestionPanel);
        var ink = new Color(0.29f, 0.2f, 0.27f);
        gui.Label(new Rect(QuestionPanel.x + 30, QuestionPanel.y + 8, QuestionPanel.width - 60, 100), "?", 60, Color.white);
        gui.Label(new Rect(QuestionPanel.x + 30, QuestionPanel.y + 120, QuestionPanel.width - 60, 60), question, 30, ink);
        if (last != null) gui.Label(new Rect(QuestionPanel.x + 30, QuestionPanel.y + 190, QuestionPanel.width - 60, 50), last, 24, new Color(0.62f, 0.25f, 0.43f));
        gui.DrawTexture(YesButton, pYesFace);
        gui.Label(YesButton with { height = YesButton.height - 8 }, yes, 34, Color.white);
        gui.DrawTexture(NoButton, pNoFace);
        gui.Label(NoButton with { height = NoButton.height - 8 }, no, 34, Color.white);
        if (gui.Button(YesButton, Btn0)) AnswerExchange(true);
        else if (gui.Button(NoButton, Btn0)) AnswerExchange(false);
    }

    /// <summary>Y or Enter answer Yes, N or Esc answer No; true while the question took the keys.</summary>
    bool QuestionKeys()
    {
        if (!pAsking) return false;
        if (Input.GetKeyDown(Key.Y) || Input.GetKeyDown(Key.Enter)) AnswerExchange(true);
        else if (Input.GetKeyDown(Key.N) || Input.GetKeyDown(Key.Escape)) AnswerExchange(false);
        return true;
    }
}
