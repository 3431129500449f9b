namespace Dolcetta.UI.Styling;

/// <summary>The kit's displays of amounts.</summary>
public static class KitMeters
{
    extension(Kit)
    {
        /// <summary>A progress bar; set the fill's <see cref="Image.FillAmount"/>.</summary>
        /// <param name="color">berry, gold, green, or white for a fill that the screen tints.</param>
        public static SceneObject Bar(out Image fill, string color = "berry", float amount = 0)
        {
            var inside = Kit.Shape($"bar_{color}").Named("Fill").Stretch(6).Its(out fill);
            fill.FillAmount = amount;
            return Kit.Shape("bar_track").Named("Bar").Size(580, 52).Containing(inside);
        }

        /// <summary>A sum of coins in a hollow of a panel, the coin before it.</summary>
        public static SceneObject CoinsWell(out Text amount) =>
            Kit.Well(
                    Kit.Icon("coin").Size(120).At(-110, 0),
                    Kit.Heading(out amount, null, 90)
                        .At(80, 0)
                        .Size(260, 130)
                        .Set<Text>(text => text.Alignment = Anchor.Left)
                )
                .Named("Coins");

        /// <summary>A number on a dark pill, with an icon over its left end.</summary>
        public static SceneObject Counter(out Text amount, string icon = "coin") =>
            Kit.Counter(out amount, out _, icon);

        /// <param name="picture">The icon, which is where flying coins land.</param>
        public static SceneObject Counter(out Text amount, out Image picture, string icon = "coin")
        {
            var label = Kit.Label(out amount, fontSize: 50).Named("Amount").Stretch(92, 0, 22, 0);
            amount.Value = "0";
            return Ui.Box(
                    "Counter",
                    Kit.Shape("bar_track").Set<Image>(pill => pill.BorderScale = 2).Stretch(24, 10, 0, 10),
                    Kit.Icon(out picture, icon).Size(94).Anchored(Anchor.Left, 47),
                    label
                )
                .Size(280, 94);
        }

        /// <summary>An icon with a number beside it, centred together however long the number is.</summary>
        /// <param name="onPanel">Ink for a panel, or else white with an outline.</param>
        public static SceneObject Amount(
            out Text amount,
            string icon = "coin",
            float fontSize = 104,
            bool onPanel = true
        )
        {
            var number = onPanel
                ? Kit.Heading(out amount, fontSize: fontSize)
                : Kit.Label(out amount, fontSize: fontSize);
            amount.AutoSize = false;
            var picture = Kit.Icon(icon).Size(fontSize * 1.25f);
            return Ui.Row("Amount", fontSize / 4, picture, number.Fitted(height: false))
                .Size(fontSize * 5, fontSize * 1.5f);
        }

        /// <summary>An empty star, with the golden one that fills it.</summary>
        public static SceneObject Star(out Image earned) =>
            Kit.Icon("star_empty").Named("Star").Size(280).Containing(Kit.Icon(out earned, "star").Stretch());

        /// <summary>The red dot on the corner of something new.</summary>
        public static SceneObject Badge() =>
            Kit.Icon("alert_badge")
                .Named("Badge")
                .Size(60)
                .Anchored(Anchor.TopRight, -10, -10)
                .With(TweenAnimation.Pulse(1.15f, 1));
    }
}
