namespace PlushCrane.Game;

/// <summary>How the prize table is cut into catalog pages: at most six rows of one kind each.</summary>
public static class CatalogPages
{
    public const int RowsPerPage = 6;

    /// <summary>The first row of every page, ascending.</summary>
    public static List<int> FirstRows(IReadOnlyList<Prize> table)
    {
        var firsts = new List<int>();
        int c = 0, kind = 0;
        for (int i = 0; i < table.Count; i++)
        {
            c = c + 1 >= RowsPerPage + 1 ? c - (RowsPerPage - 1) : c + 1;
            if (c == 1 || table[i].kind != kind)
            {
                firsts.Add(i);
                c = 1;
                kind = table[i].kind;
            }
        }
        return firsts;
    }

    /// <summary>The page holding <paramref name="row"/>; page 0 when the row lies on no page.</summary>
    public static int PageOf(IReadOnlyList<int> firstRows, int row)
    {
        for (int p = 0; p < firstRows.Count; p++)
        {
            int next = p + 1 < firstRows.Count ? firstRows[p + 1] : 99999;
            if (firstRows[p] <= row && next > row) return p;
        }
        return 0;
    }

    /// <summary>The rows of page <paramref name="page"/>: [first, end).</summary>
    public static (int First, int End) RowsOf(IReadOnlyList<int> firstRows, int page, int tableLength) =>
        (firstRows[page], page + 1 < firstRows.Count ? firstRows[page + 1] : tableLength);

    /// <summary>The page <paramref name="direction"/> steps from <paramref name="page"/>, wrapping around.</summary>
    public static int Step(int page, int direction, int pageCount)
    {
        int p = page + direction;
        return p < 0 ? pageCount - 1 : p >= pageCount ? 0 : p;
    }

    /// <summary>A jump of several pages: it stops at the first or last page, and wraps only from there.</summary>
    public static int Jump(int page, int by, int pageCount)
    {
        int p = page + by;
        if (p >= 0 && p < pageCount) return p;
        bool atEnd = by > 0 ? page == pageCount - 1 : page == 0;
        return atEnd ? Step(page, Math.Sign(by), pageCount) : Math.Clamp(p, 0, pageCount - 1);
    }
}
