/*
 * Builds the records card as a child of the home screen, with a row of three text cells for each
 * game of the catalog. Build makes the rows and stores their widgets in MenuRecords' arrays, where
 * one index means one row throughout. The cells start empty and the card is returned without being
 * hidden, which is left to the caller.
 */
using System.Numerics;
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>The records card over the home screen: one row per game of the catalog (name, best time, date) and "关闭".</summary>
public static class RecordsBuilder
{
    /// <summary>Reference pixels per row: the catalog's 22 games take 1760 of the card's 2300.</summary>
    private const float RowHeight = 80f;
    /// <summary>
    /// Centre of the first row, from the card's top. With 22 games the last row is centred at 300 +
    /// 21 × 80 = 1980 and ends at 2020; the close button starts at 2075. A 23rd row would end at
    /// 2100 and overlap it.
    /// </summary>
    private const float FirstRowY = 300f;

    public static MenuRecords Build(Transform home)
    {
        SceneObject root = ModalCard.Root(home, "MenuRecords");
        Transform card = ModalCard.Card(root, MenuRecords.TitleKey, 2300f);
        int count = MiniGameCatalog.Entries.Count;
        var menu = new MenuRecords
        {
            rows = new SceneObject[count],
            names = new TextLabel[count],
            bests = new TextLabel[count],
            dates = new TextLabel[count],
            gameNames = MiniGameCatalog.Names(),
        };
        for (int i = 0; i < count; i++)
        {
            SceneObject row = UiKit.Group(card, "Row" + i);
            UiKit.Place(row, new Vector2(0.5f, 0f), new Vector2(0f, FirstRowY + (i * RowHeight)), new Vector2(940f, RowHeight));
            menu.rows[i] = row;
            menu.names[i] = Cell(row.Transform, "Name", 0f, 400f, HorizontalTextAlign.Left, Palette.Ink);
            menu.bests[i] = Cell(row.Transform, "Best", 400f, 260f, HorizontalTextAlign.Right, Palette.Back);
            menu.dates[i] = Cell(row.Transform, "Date", 680f, 260f, HorizontalTextAlign.Right, Palette.Ink);
        }

        menu.bClose = UiKit.Button(card, "bClose", "records.close", "close", Palette.Back, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(560f, 170f));
        return root.Add(menu);
    }

    private static TextLabel Cell(Transform row, string name, float x, float width, HorizontalTextAlign align, Engine.Rendering.Color color)
    {
        TextLabel label = UiKit.Label(row, name, string.Empty, 48f, color);
        UiRect rect = label.Rect!;
        // The anchors pin the cell to the row's left edge over its full height, so x and width are
        // plain pixels from that edge: the date runs from 680 to 940, the row's whole width.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SetEdges(new Vector2(x, 0f), new Vector2(x + width, 0f));
        label.Wrap = false;
        label.HorizontalAlign = align;
        return label;
    }
}
