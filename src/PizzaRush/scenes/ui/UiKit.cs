using PizzaRush.Engine;

namespace PizzaRush.Scenes.UI;

/// <summary>
/// Builders for the interface every screen is made of: canvases, panels, titles, labels, buttons
/// bound to operations, images, sliders, modal prompts and the loading overlay. Each returns the
/// component it made; its scene object is reachable through <c>.SceneObject</c>.
/// </summary>
public static class UiKit
{
    /// <summary>The click every button of a screen plays; the screen's behaviour holds it as <c>btnSound</c>.</summary>
    public static readonly AudioClip Click = new("click", 0.1f);

    /// <summary>A root layer of interface filling the frame.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder = UiTheme.ScreenOrder, bool blocksInputBelow = false)
    {
        var obj = scene.Create(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.BlocksInputBelow = blocksInputBelow;
        obj.AddComponent<UiRect>().Stretched();
        obj.AddComponent<Hud.ColourSafeTints>();
        return canvas;
    }

    /// <summary>An empty element that only places its children.</summary>
    public static UiRect Group(SceneObject parent, string name, UiPlace place)
    {
        var rect = Element(parent, name, place);
        return rect;
    }

    public static Panel Panel(SceneObject parent, string name, UiPlace place, Color? color = null, float corner = UiTheme.Corner, Color? outline = null)
    {
        var panel = Element(parent, name, place).SceneObject.AddComponent<Panel>();
        panel.Color = color ?? UiTheme.PanelColor;
        panel.CornerRadius = corner;
        panel.Outline = outline ?? Color.Clear;
        return panel;
    }

    /// <summary>The big heading of a screen, with a drop shadow; returns the front text.</summary>
    public static Text Title(SceneObject parent, string text, UiPlace? place = null, float size = UiTheme.TitleSize)
    {
        var at = place ?? UiPlace.TopCenter(28, 1000, size + 16).Within(20);
        var group = Element(parent, "Title", at).SceneObject;
        var shadow = Label(group, "Shadow", text, UiPlace.Fill(4, 4, -4, -4), size, UiTheme.TitleShadow, bold: true);
        _ = shadow;
        return Label(group, "Text", text, UiPlace.Fill(), size, UiTheme.Cheese, bold: true);
    }

    public static Text Label(SceneObject parent, string name, string text, UiPlace place, float size = UiTheme.BodySize,
        Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = Element(parent, name, place).SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? UiTheme.Paper;
        label.Align = align;
        label.Bold = bold;
        return label;
    }

    /// <summary>
    /// A button bound to <paramref name="operation"/> of <paramref name="target"/> (with one argument
    /// for toggles), labelled with words and, when given, an icon left of them. The label is the
    /// child "Label", the icon the child "Icon". <paramref name="back"/> makes it the screen's way back
    /// (Esc, the pad's B).
    /// </summary>
    public static Button Button(SceneObject parent, string name, string label, Behaviour target, string operation, UiPlace place,
        object? argument = null, string? icon = null, ButtonStyle style = ButtonStyle.Primary, float fontSize = UiTheme.ButtonSize,
        bool back = false)
    {
        var obj = Element(parent, name, place).SceneObject;
        var button = obj.AddComponent<Button>().Bind(target, operation, argument);
        button.IsBack = back;
        (button.Color, button.TextColor) = Colours(style);
        var inset = 12f;
        if (icon is not null)
        {
            var iconSize = Math.Min(place.Fills ? 40f : place.Size.Y - 20f, 40f);
            Image(obj, "Icon", icon, UiPlace.At(0f, 0.5f, 14f, 0f, iconSize, iconSize), button.TextColor);
            inset = 14f + iconSize + 4f;
        }
        Label(obj, "Label", label, UiPlace.Fill(inset, 4, 12, 4), fontSize, button.TextColor, bold: true);
        return button;
    }

    /// <summary>
    /// A note over the driving view, in the words of the device last touched ({Action} stands for
    /// its input); hidden until whatever tells it shows it.
    /// </summary>
    public static SceneObject HintNote(SceneObject canvas, string name, string words, UiPlace place)
    {
        var note = Panel(canvas, name, place, UiTheme.PanelSolid, outline: UiTheme.Cheese).SceneObject;
        var text = Label(note, "Text", "", UiPlace.Fill(12, 4, 12, 4), UiTheme.BodySize, UiTheme.Cheese, bold: true);
        var hint = note.AddComponent<Frontend.DeviceHint>();
        (hint.text, hint.keyboard, hint.gamepad) = (text, words, words);
        note.SetActive(false);
        return note;
    }

    /// <summary>An icon the backend draws by name ("lock", "play", "car", ...), or a plain rectangle when null.</summary>
    public static Image Image(SceneObject parent, string name, string? icon, UiPlace place, Color? color = null)
    {
        var image = Element(parent, name, place).SceneObject.AddComponent<Image>();
        image.Icon = icon;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Slider Slider(SceneObject parent, string name, UiPlace place, float min = 0f, float max = 1f, float value = 0f, Color? fill = null)
    {
        var slider = Element(parent, name, place).SceneObject.AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.Value = value;
        slider.Fill = fill ?? UiTheme.Cheese;
        return slider;
    }

    /// <summary>
    /// A prompt on its own canvas over the screen: a scrim that keeps the screen's buttons from being
    /// pressed, a centred box with a heading and an optional message. Add its buttons to
    /// <see cref="ModalPanel.Box"/>; switch <see cref="ModalPanel.Root"/> to show or hide it.
    /// </summary>
    public static ModalPanel Modal(Scene scene, string name, string title, string? message = null, bool shown = false,
        float width = 720, float height = 400, int sortOrder = UiTheme.ModalOrder)
    {
        var canvas = Canvas(scene, name, sortOrder, blocksInputBelow: true);
        var root = canvas.SceneObject;
        Panel(root, "Scrim", UiPlace.Fill(), UiTheme.Scrim, corner: 0);
        var box = Panel(root, "Box", UiPlace.Center(0, 0, width, height).Within(20, 20), UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        var heading = Label(box, "Heading", title, UiPlace.TopCenter(24, width - 48, 56).Within(24), UiTheme.HeadingSize, UiTheme.Cheese, bold: true);
        Text? body = message is null ? null
            : Label(box, "Message", message, UiPlace.Fill(36, 92, 36, 110), UiTheme.BodySize, UiTheme.Paper);
        root.SetActive(shown);
        return new ModalPanel(root, box, heading, body);
    }

    /// <summary>
    /// The loading overlay: an opaque cover on the top canvas with a turning pizza, a message and
    /// a slot (<see cref="LoadingPanel.AdSlot"/>) where a native ad can show. Hidden until switched on.
    /// </summary>
    public static LoadingPanel Loading(Scene scene, string name = "Loading", string message = "Loading...", string icon = "pizza")
    {
        var canvas = Canvas(scene, name, UiTheme.LoadingOrder, blocksInputBelow: true);
        var root = canvas.SceneObject;
        Panel(root, "Cover", UiPlace.Fill(), UiTheme.Night, corner: 0);
        var spinner = Image(root, "Spinner", "ring", UiPlace.At(0.5f, 1f, 0, -190, 64, 64), UiTheme.Cheese);
        spinner.FillMode = ImageFill.Radial;
        spinner.SceneObject.AddComponent<UiSpinner>();
        Image(root, "Emblem", icon, UiPlace.At(0.5f, 1f, 0, -200, 40, 40), UiTheme.Cheese);
        var text = Label(root, "Message", message, UiPlace.BottomCenter(110, 800, 48), UiTheme.HeadingSize, UiTheme.Paper, bold: true);
        var adSlot = Group(root, "AdSlot", UiPlace.Center(0, -90, 760, 340)).SceneObject;
        root.SetActive(false);
        return new LoadingPanel(root, text, adSlot);
    }

    /// <summary>
    /// The note that answers a link button ("Opening your browser..." or why not), on a layer of its
    /// own over the screen's prompts, along the top where no prompt sits. It takes no clicks.
    /// </summary>
    public static Frontend.LinkToast LinkToast(Scene scene)
    {
        var canvas = Canvas(scene, "LinkToast", UiTheme.ToastOrder).SceneObject;
        var toast = Panel(canvas, "Toast", UiPlace.TopCenter(40, 620, 56), UiTheme.PanelSolid, corner: 28, outline: UiTheme.Outline).SceneObject;
        var behaviour = canvas.AddComponent<Frontend.LinkToast>();
        behaviour.toast = toast;
        behaviour.message = Label(toast, "Message", "", UiPlace.Fill(20, 6, 20, 6), UiTheme.BodySize, UiTheme.Paper, bold: true);
        return behaviour;
    }

    /// <summary>The screen's click sound, a source playing <see cref="Click"/>.</summary>
    public static AudioSource ClickSound(Scene scene, string name = "ButtonSound")
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = Click;
        return source;
    }

    private static UiRect Element(SceneObject parent, string name, UiPlace place)
    {
        var obj = parent.Game.Scene.Create(name, parent);
        var rect = obj.AddComponent<UiRect>();
        place.ApplyTo(rect);
        return rect;
    }

    private static (Color Fill, Color Text) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => (new Color(52, 62, 84), UiTheme.Paper),
        ButtonStyle.Danger => (UiTheme.Tomato, UiTheme.Paper),
        ButtonStyle.Good => (UiTheme.Basil, UiTheme.Paper),
        _ => (UiTheme.Cheese, UiTheme.Ink),
    };
}

/// <summary>A modal prompt: its canvas (show or hide this), the box to put buttons in, its texts.</summary>
public sealed record ModalPanel(SceneObject Root, SceneObject Box, Text Heading, Text? Message);

/// <summary>The loading overlay: its canvas (show or hide this), its message and the native ad's slot.</summary>
public sealed record LoadingPanel(SceneObject Root, Text Message, SceneObject AdSlot);
