/*
 * Fills the credits window from LanguageTexts whenever it opens, so the texts follow the language
 * set at that moment. Closing goes through the button code.
 */
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>Credits: the game's name and version, and the libraries and the font it is made with, with their licences.</summary>
public class CS_Credits : MenuWindow
{
    public const int CODE_CLOSE = 70311;

    protected override ref bool Flag(CS_ValueHolder v) => ref v.open_credits;

    protected override void Opened(CS_ValueHolder v) => SetEJ();

    public override void SetEJ()
    {
        int language = gValueHolder?.language ?? 0;
        SetTexts(window, LanguageTexts.Credits, language);
        SetText(window, "EJT_version", LanguageTexts.Version(GameVersion.Text, language));
        // Library i goes to the child "row_i", so the window needs a row for each entry in the
        // list.
        for (int i = 0; i < LanguageTexts.Libraries.Length; i++)
        {
            var (name, licence) = LanguageTexts.Libraries[i];
            SetText(window, $"row_{i}/EJT_name", name);
            SetText(window, $"row_{i}/EJT_licence", LanguageTexts.Licence(licence, language));
        }
    }

    public override void MessageReceiverFromButton(int theValue)
    {
        // The isOpen test makes a press that arrives after closing do nothing.
        if (theValue == CODE_CLOSE && isOpen) Close();
    }
}
