using Dolcetta.Engine.Localization;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.UI.Styling;

/// <summary>
/// The kit's controls. A button is named after its text key or icon until it is given another name, and clicks and
/// taps the hand when it is pressed.
/// </summary>
public static class KitButtons
{
    private const float FontSize = 78;

    // The lip and the shadow take the bottom of a button's picture; its content is centred on the rest.
    private const float LipShare = 0.12f;

    extension(Kit)
    {
        /// <summary>Green: the screen's one main action.</summary>
        public static SceneObject GoButton(out Button button, LocalizedString key) =>
            Kit.TextButton(out button, key, ButtonColor.Green);

        /// <summary>Blue and smaller.</summary>
        public static SceneObject SecondaryButton(out Button button, LocalizedString key) =>
            Kit.TextButton(out button, key, ButtonColor.Blue).Size(520, 150);

        /// <summary>Gold, with the sign of a video.</summary>
        public static SceneObject VideoButton(out Button button, LocalizedString key) =>
            Kit.TextButton(out button, key, ButtonColor.Gold, icon: "video").Size(660, 186);

        /// <summary>A button with a label, and perhaps an icon to the left of it.</summary>
        public static SceneObject TextButton(
            out Button button,
            LocalizedString key,
            ButtonColor color,
            string? icon = null
        )
        {
            var label = Kit.Label(key, FontSize).Spanning(icon == null ? 0.07f : 0.28f, 0.1f, 0.93f, 0.9f);
            SceneObject[] content =
                icon == null ? [label] : [Kit.Icon(icon).Spanning(0.06f, 0.13f, 0.26f, 0.87f), label];
            return Kit.Button(out button, color, content).Named(key.Key);
        }

        /// <summary>A square button with a picture.</summary>
        public static SceneObject IconButton(out Button button, string icon, ButtonColor color = ButtonColor.Blue) =>
            Kit.Button(out button, color, Kit.Icon(icon).Spanning(0.17f, 0.15f, 0.83f, 0.85f))
                .Named(icon)
                .Size(128, 138);

        /// <summary>Sits on the top right corner of the panel that it is put in.</summary>
        public static SceneObject CloseButton(out Button button) =>
            Kit.IconButton(out button, "close", ButtonColor.Berry)
                .Named("Close")
                .Size(112, 120)
                .Anchored(Anchor.TopRight, -16, -16);

        /// <summary>Bare words, for turning an offer down. Its face is a blue button's, but transparent.</summary>
        public static SceneObject QuietButton(out Button button, LocalizedString key) =>
            Kit.Button(out button, ButtonColor.Blue, Kit.Label(key, 54).Stretch(30, 0))
                .Set<CandyButton>(quiet => quiet.Face.Alpha = 0)
                .Named(key.Key)
                .Size(520, 130);

        /// <summary>A button with any content.</summary>
        public static SceneObject Button(out Button button, ButtonColor color, params IEnumerable<SceneObject> content)
        {
            var sprite = Kit.Sprite($"button_{color.ToString().ToLowerInvariant()}");
            var face = Ui.Image("Face", sprite).Containing(Ui.Box("Content", content).Spanning(0, LipShare, 1, 1));
            return Kit.Pressable(out button, face.Size(620, 186)).Named("Button");
        }

        /// <summary>Makes a button of any image and what it contains, such as a card or an icon, at that size.</summary>
        public static SceneObject Pressable(out Button button, SceneObject face)
        {
            var (image, size) = (face.RequireComponent<Image>(), face.RectTransform.Size);
            button = new CandyButton
            {
                Face = image,
                TargetGraphic = image,
                DisabledTint = Color.White,
            };
            return Ui.Box(face.Name, face.Named("Face").Stretch().IgnoringHits())
                .Size(size.X, size.Y)
                .With(new HitArea(), button, new ButtonTaptic());
        }

        /// <summary>A switch whose knob slides to the right when it is on.</summary>
        public static SceneObject Toggle(out Toggle toggle, bool isOn = true)
        {
            toggle = new Toggle();
            toggle.SetWithoutNotify(isOn);
            return Ui.Box(
                    "Toggle",
                    Kit.Shape("pill").Colored(Color.Hex(0xBBA5BF)).Stretch(),
                    Kit.Shape("bar_green").Set<Image>(bar => bar.BorderScale = 2).Stretch().Its(out Image lit),
                    Kit.Icon("knob").Size(82).As(out var knob)
                )
                .Size(180, 96)
                .With(new HitArea { HitMargin = 16 }, toggle, new ToggleSlide { Lit = lit, Knob = knob.RectTransform });
        }
    }

    extension(SceneObject self)
    {
        /// <summary>Has a kit button turn grey while it is not interactable.</summary>
        public SceneObject GreyWhenOff() =>
            self.Set<CandyButton>(button => button.OffSprite = Kit.Sprite("button_grey"));

        /// <summary>Keeps a kit button's hand feedback but not its click, for a button whose screen sounds its own.</summary>
        public SceneObject WithoutClick() =>
            self.Set<ButtonTaptic>(taptic => taptic.Sound = ButtonTaptic.SoundType.None);

        /// <summary>Names the text of a kit button, ribbon or counter for a later part of the template.</summary>
        public SceneObject ItsLabel(out Text text)
        {
            text = self.GetComponentsInChildren<Text>(includeInactive: true)[0];
            return self;
        }
    }
}
