/*
 * Builds the load banners, all hidden and all in the same place at the top centre, so two active
 * at once would overlap. Showing and hiding them is left to the code that holds the list.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The load-progress banners of the dig-and-load levels, by the slots the loading count uses.</summary>
public static class LoadTexts
{
    /// <summary>
    /// The list index is the slot number. Slots 0 and 2 have no banner, so readers must expect
    /// null, and dropping a null would shift the later messages.
    /// </summary>
    public static List<GameObject?> Build(Transform canvas) =>
    [
        null,
        Banner(canvas, "Filled Text 1", "Good load! Keep filling the truck."),
        null,
        Banner(canvas, "Filled Text 3", "One more load to go!"),
        Banner(canvas, "Filled Text 4", "The truck is full!"),
    ];

    private static GameObject Banner(Transform canvas, string name, string text)
    {
        var size = new Vector2(900, 96);
        var card = UiFactory.Panel(canvas, name, size);
        card.RectTransform().Anchor(new Vector2(0.5f, 1), size, new Vector2(0, -150));
        card.RaycastTarget = false;
        var label = UiFactory.Label(card.Transform, "Text", text, 46, size, bold: true, color: UiTheme.Accent);
        label.RectTransform().Stretch();
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
