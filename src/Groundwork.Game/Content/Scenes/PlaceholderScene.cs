using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes;

/// <summary>
/// A scene whose real content has not been built yet: a lit snowy site and a card that says so,
/// with the way back to the main menu, so a player who opens it is never stuck.
/// </summary>
public sealed class PlaceholderScene(string name) : ISceneBuilder
{
    public string Name { get; } = name;

    public void Build(SceneRequest request)
    {
        SceneBasics.MainCamera(new Vector3(0, 9, -18), new Vector3(0, 1, 0));
        SceneBasics.Sun();
        SceneBasics.Ground(200, Palette.Snow);
        new Block("Site Hut", new Vector3(-6, 1.25f, 4), new Vector3(5, 2.5f, 3), Palette.HutOrange).Build();
        new Block("Gravel Pile", new Vector3(5, 0.6f, 6), new Vector3(4, 1.2f, 4), Palette.Gravel).Build();
        new Block("Barrier", new Vector3(0, 0.5f, 2), new Vector3(6, 1f, 0.4f), Palette.ConstructionYellow).Build();
        BuildNotice();
    }

    private static void BuildNotice()
    {
        var canvas = UiFactory.Canvas("Notice Canvas", sortingOrder: 5);
        var size = new Vector2(900, 420);
        var card = UiFactory.Panel(canvas.Transform, "Under Construction", size);
        card.RectTransform().Anchor(PanelPieces.Centre, size);
        PanelPieces.Title(card.Transform, "Notice Title", "SITE UNDER CONSTRUCTION", -50, color: UiTheme.Accent);
        UiFactory.Label(card.Transform, "Notice Text", "The crews are still getting this site ready.\nPick another mode for now.", UiTheme.BodySize, new Vector2(800, 140))
            .RectTransform().Anchor(PanelPieces.Centre, new Vector2(800, 140), new Vector2(0, 35));
        var back = PanelPieces.Button(card.Transform, "Main Menu", "MAIN MENU", UiIcon.Home,
            () => SceneManager.LoadScene(SceneTable.MainMenu), new Vector2(0.5f, 0), new Vector2(0, 45));
        back.IsDefault = true;
    }
}
