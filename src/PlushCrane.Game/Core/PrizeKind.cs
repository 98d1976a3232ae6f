namespace PlushCrane.Game;

/// <summary>One animal kind: what its prize rows share, and what the screens call it.</summary>
/// <param name="Prefab">name of the kind's model template; the content layer keys the kind's look by it</param>
/// <param name="Stem">texture stem of its prizes ("usa" for "Usagi")</param>
/// <param name="Scale">visual scale of its model</param>
/// <param name="Size">base size of its prizes at scale 1</param>
/// <param name="PlushCount">number of plush variants, 14 or 15</param>
/// <param name="Weights00To05">draw weights of plush variants 00 to 05, one digit each</param>
/// <param name="EnglishName">the kind's name in English (language 0)</param>
/// <param name="SecondName">the kind's name in the second language (1); its characters must be in the font's strings</param>
public sealed record PrizeKind(string Prefab, string Stem, float Scale, int Size, int PlushCount, string Weights00To05,
    string EnglishName, string SecondName)
{
    public string Name(int theLanguage) => theLanguage == 1 ? SecondName : EnglishName;
}
