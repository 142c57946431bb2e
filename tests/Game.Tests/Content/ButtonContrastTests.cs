/*
 * Checks the contrast calculation against known colour pairs, then applies it to the labels of the
 * built scene and to the fight offer. The scene test gathers all buttons, hidden ones included,
 * and compares each label with its own face. The fight offer is tested separately, because its
 * face takes the colour of the challenger met in play.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>Every button label of the real scene reads on its face.</summary>
public sealed class ButtonContrastTests
{
    /// <summary>
    /// Equal colours give the lowest ratio, 1, and black on white the highest, 21; the other pairs
    /// lie between. Results are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#FFFFFF", 1f)]
    [InlineData("#000000", "#FFFFFF", 21f)]
    [InlineData("#FFFFFF", "#FFB627", 1.75f)]
    [InlineData("#2B2D42", "#3DDC84", 7.56f)]
    [InlineData("#FFFFFF", "#4D7CFE", 3.73f)]
    public void The_ratio_is_the_guidelines_one(string text, string face, float expected)
    {
        Assert.Equal(expected, Contrast.Ratio(Color.FromHex(text), Color.FromHex(face)), 2);
    }

    [Fact]
    public void Every_button_label_has_three_to_one_against_its_face_and_white_stays_where_it_reads()
    {
        using var world = new World(new WorldOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Simulated });
        GameScene.Build(world);
        world.RunFrames(3);

        var buttons = new List<Button>();
        foreach (var root in world.Scene.RootObjects)
        {
            root.CollectInChildren(buttons, includeInactive: true);
        }

        var poor = new List<string>();
        int checkedLabels = 0;
        foreach (Button button in buttons)
        {
            TextLabel? label = button.Object.Transform.Find("Label")?.Object.Get<TextLabel>();
            // A button without such a label or a plain graphic is passed over, as is a translucent
            // face, whose visible colour depends on what lies behind it.
            if (label == null || button.Graphic is not UiGraphic face || face.Color.A < 1f)
            {
                continue;
            }

            checkedLabels++;
            float ratio = Contrast.Ratio(label.Color, face.Color);
            if (ratio < Contrast.LabelMinimum)
            {
                poor.Add($"{button.Object.Path} ({ratio:0.00}:1)");
            }

            // The second rule works the other way round: where white reads, no other ink is
            // allowed. White on #4D7CFE reaches 3.73 and has to stay, while on #FFB627 it reaches
            // only 1.75 and another colour is needed.
            if (Contrast.Ratio(Palette.White, face.Color) >= Contrast.LabelMinimum)
            {
                Assert.True(label.Color == Palette.White, $"{button.Object.Path}: white reads there and is the design's label colour");
            }
        }

        // Without this a renamed label child would leave nothing to check, and the test would
        // pass.
        Assert.True(checkedLabels > 10, "the scene's buttons were not found");
        Assert.Empty(poor);
    }

    [Fact]
    public void The_fight_offer_painted_in_the_challengers_rank_colour_keeps_a_readable_label()
    {
        using var app = new TouchPlayer(seed: 7);
        Challenger tuto = DuelRoad.PlayAndWalkUp(app);
        Button fight = app.Hud.bFight;
        TextLabel label = app.Hud.tFight!;

        Assert.True(app.Shown(fight));
        Assert.Equal(RankCatalog.Colors[tuto.rank], fight.Graphic!.Color);
        Assert.True(Contrast.Ratio(label.Color, fight.Graphic.Color) >= Contrast.LabelMinimum, $"{label.Color} on {fight.Graphic.Color}");
        // Play shows one rank only, so the remaining colours are tested directly through LabelOn,
        // which picks the ink for a face.
        for (int rank = 0; rank < RankCatalog.Colors.Length; rank++)
        {
            Color ink = Contrast.LabelOn(RankCatalog.Colors[rank]);
            Assert.True(Contrast.Ratio(ink, RankCatalog.Colors[rank]) >= Contrast.LabelMinimum, $"rank {rank}");
        }
    }
}
