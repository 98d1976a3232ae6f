namespace PlushCrane.Game;

/// <summary>One row of the prize table: built-in columns and what the player has won of it.</summary>
public struct Prize
{
    public int index;
    public int id;
    public int kind;
    public string texture;
    public int style;
    public string prefab;
    public int size;
    public int price;
    public int rarelity;
    public int own;
    public int size_max;
    public int size_min;
    public int crown_max;
    public int crown_min;
}
