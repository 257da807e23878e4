/*
 * Builds the lucky-wheel panel as a tree of scene objects around one LuckySpin component on the
 * root. Build adds that component early, because the keys, buttons and prize parts made after it
 * take its methods as handlers or are stored in its fields. Slot makes one wheel slot per
 * SpinCatalog entry and BuildPrize makes one prize icon per entry in the same order, so an index
 * into Treasure also fits PrizeIcons. The prize layer is built inactive and handed over through
 * PrizePanel.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The lucky wheel: eight slots on the wheel, the spin buttons beside it, and the prize over both.</summary>
internal static class LuckySpinTemplate
{
    /// <summary>
    /// Base depth; the wheel and side parts are placed from D + 1 to D + 9, which keeps them under
    /// the prize layer that starts at D + 20.
    /// </summary>
    private const int D = UiKit.Depth.Slot;
    /// <summary>
    /// Distance from the wheel's centre to a slot's centre. The disc is 680 wide, so its edge is at
    /// 340, and a slot frame 170 wide reaches 205 + 85 = 290, inside it.
    /// </summary>
    private const float Radius = 205f;
    /// <summary>
    /// BuildPrize also starts the rise of the prize icons here, so moving the wheel moves that
    /// start with it.
    /// </summary>
    private static readonly Vector2 WheelAt = new(-330, -30);

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelLuckySpin");
        UiKit.Blocker(root, D);
        root.AddComponent<AudioSource>();
        var spin = root.AddComponent<LuckySpin>();
        // Bind hands the layer back, so both keys are chained and the stored InputLayer is the one
        // that carries them.
        spin.InputLayer = UiKit.InputLayer(root, D, modal: false)
            .Bind(Engine.Input.Key.Escape, spin.BackKey).Bind(Engine.Input.Key.Enter, spin.SpinKey);
        spin.RewardClip = ClipLibrary.Get("reward");

        var wheel = UiKit.Node(root, "Wheel", WheelAt);
        UiKit.Image(wheel, "Disc", "ui/wheel", Vector2.Zero, new Vector2(680, 680), D + 1);
        var tick = ClipLibrary.Get("spin_tick");
        for (int i = 0; i < SpinCatalog.All.Length; i++)
        {
            // Starts at a quarter turn, the top, and subtracts, so the slots run clockwise. With
            // eight entries the step is 45 degrees: slot 0 lands at (0, 205) and slot 2, at angle
            // 0, lands at (205, 0).
            float a = MathF.PI / 2 - i * MathF.Tau / SpinCatalog.All.Length;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius;
            spin.Treasure.Add(Slot(wheel, i, SpinCatalog.All[i], at, tick));
        }
        var pointer = UiKit.Image(wheel, "Pointer", "ui/wheel_pointer", new Vector2(0, 330), new Vector2(110, 138), D + 9);
        pointer.Pivot = new Vector2(0.5f, 0.1f);

        var side = UiKit.Node(root, "Side", new Vector2(430, -30));
        UiKit.Frame(side, "Frame", Vector2.Zero, new Vector2(660, 700), D + 1);
        // The group below needs the whole ribbon, not the part UiKit.Ribbon returns, hence the
        // step up to its parent.
        var ribbon = UiKit.Ribbon(side, "LUCKY SPIN", new Vector2(0, 330), 560, D + 3).Transform.Parent!.SceneObject;
        UiKit.Text(side, "Hint", "Spin the wheel and\nwin coins and items!", new Vector2(0, 165), 42, D + 3, new Vector2(560, 120), UiKit.Ink).OutlineWidth = 0;

        spin.GroupBtnSpin = UiKit.Node(side, "GroupBtnSpin");
        var coinSpin = UiKit.Button(spin.GroupBtnSpin, "BtnSpinCoin", "SpinWithCoin", spin.SpinWithCoin, ButtonColor.Orange, new Vector2(0, 10), new Vector2(440, 130), D + 4, null, null);
        UiKit.Text(coinSpin.SceneObject, "Caption", "SPIN", new Vector2(-80, 4), 54, D + 6, new Vector2(180, 64));
        UiKit.Image(coinSpin.SceneObject, "Coin", "ui/coin", new Vector2(50, 3), new Vector2(64, 64), D + 6);
        spin.BtnSpinCoin = coinSpin;
        spin.PriceLabel = UiKit.Text(coinSpin.SceneObject, "LabelGiatien", "100", new Vector2(140, 4), 50, D + 7, new Vector2(120, 60), UiKit.Gold);
        spin.BtnSpinVideo = UiKit.Button(spin.GroupBtnSpin, "BtnSpinVideo", "WatchVideoToSpin", spin.WatchVideoToSpin, ButtonColor.Green, new Vector2(0, -150), new Vector2(440, 130), D + 4, "video", "FREE SPIN").SceneObject;
        // Takes the same place as BtnSpinVideo, so the two must not be active together; this one
        // starts hidden.
        spin.BtnFreeSpin = UiKit.Button(spin.GroupBtnSpin, "BtnFreeSpin", "SpinWithTicket", spin.SpinWithTicket, ButtonColor.Blue, new Vector2(0, -150), new Vector2(440, 130), D + 4, "spin", "TICKET").SceneObject;
        spin.BtnFreeSpin.SetActive(false);
        spin.BtnBack = UiKit.RoundButton(side, "BtnBack", "HideSpin", spin.HideSpin, "close", new Vector2(300, 310), 110, D + 6).SceneObject;

        BuildPrize(root, spin);

        var group = root.AddComponent<ScaleAnimGroup>();
        // The ribbon was made under side, so it takes on side's scale as well as its own.
        group.Members = new SceneObject?[] { wheel, side, ribbon };
        group.DelayStep = 0.08f;
        spin.ShowMotion = group;
        return root;
    }

    /// <summary>
    /// Copies one catalog entry into a LuckySpinSlot and draws it. The glow and the frame start
    /// inactive and are handed to the slot, so the icon and amount are what shows at first.
    /// </summary>
    private static LuckySpinSlot Slot(SceneObject wheel, int index, SpinCatalog.Slot c, Vector2 at, AudioClip tick)
    {
        var o = UiKit.Node(wheel, "Slot" + N(index), at);
        o.AddComponent<AudioSource>();
        var slot = o.AddComponent<LuckySpinSlot>();
        slot.Types = c.Type;
        slot.Amount = c.Amount;
        slot.Weight = c.Weight;
        slot.Tick = tick;
        var glow = UiKit.Image(o, "HighLight", "ui/star_full", Vector2.Zero, new Vector2(230, 230), D + 2);
        glow.Color = new Color(1, 0.95f, 0.6f, 0.9f);
        glow.SceneObject.SetActive(false);
        slot.HighLight = glow.SceneObject;
        var frame = UiKit.Image(o, "Equip", "ui/button_round", Vector2.Zero, new Vector2(170, 170), D + 3);
        frame.SceneObject.SetActive(false);
        slot.Equip = frame.SceneObject;
        float size = c.Type == LuckySpinSlot.Type.Gold ? 84 : 100;
        UiKit.Image(o, "Icon", SpinCatalog.Icon(c.Type), new Vector2(0, 14), new Vector2(size, size), D + 4);
        // Coins show the bare number, as in "200"; other prizes show a count, as in "x3".
        var text = c.Type == LuckySpinSlot.Type.Gold ? N(c.Amount) : "x" + N(c.Amount);
        UiKit.Text(o, "Amount", text, new Vector2(0, -46), 40, D + 5, new Vector2(140, 48));
        return slot;
    }

    /// <summary>
    /// The panel, PanelClaimreward, Particle and BtnClaim are each switched off on their own.
    /// Activating the panel alone therefore shows just the blocker, the frame and an empty amount
    /// label; the other parts, like the prize icon, need their own SetActive.
    /// </summary>
    private static void BuildPrize(SceneObject root, LuckySpin spin)
    {
        const int P = D + 20;
        var panel = UiKit.Node(root, "Panetrathuong");
        UiKit.Blocker(panel, P);
        UiKit.EscapeAndEnter(panel, P, spin.ClaimKey);
        UiKit.Frame(panel, "Frame", new Vector2(0, -20), new Vector2(760, 640), P + 1);
        spin.Particle = Rays(panel, P + 2);
        spin.PanelClaimreward = UiKit.Node(panel, "PanelClaimreward");
        UiKit.Ribbon(spin.PanelClaimreward, "YOU WIN!", new Vector2(0, 300), 600, P + 3);
        spin.PrizeIcons = new SceneObject?[SpinCatalog.All.Length];
        for (int i = 0; i < SpinCatalog.All.Length; i++)
        {
            var c = SpinCatalog.All[i];
            var item = UiKit.Image(panel, "Item" + N(i), SpinCatalog.Icon(c.Type), new Vector2(0, 60), new Vector2(260, 260), P + 4).SceneObject;
            // Both tweens on the icon are built disabled and last 0.45 seconds, so if started
            // together they also end together: the icon grows while it travels from the wheel.
            var pop = item.AddComponent<TweenScale>();
            pop.From = Vector3.Zero;
            pop.To = Vector3.One;
            pop.Method = EaseMethod.BackOut;
            pop.Duration = 0.45f;
            pop.Enabled = false;
            var rise = item.AddComponent<TweenPosition>();
            rise.From = new Vector3(WheelAt.X, WheelAt.Y, 0);
            // The same point the icon was created at, so the tween ends at its resting place.
            rise.To = new Vector3(0, 60, 0);
            rise.Duration = 0.45f;
            rise.Enabled = false;
            // Matches pop.From, so the icon does not flash at full size between being activated
            // and the first step of the tween.
            item.Transform.LocalScale = Vector3.Zero;
            item.SetActive(false);
            spin.PrizeIcons[i] = item;
        }
        spin.PrizeAmountLabel = UiKit.Text(panel, "LabelSL", "", new Vector2(0, -130), 96, P + 5, new Vector2(600, 110), UiKit.Gold);
        spin.BtnClaim = UiKit.Button(panel, "BtnClaim", "BtnClaimReward", spin.BtnClaimReward, ButtonColor.Green, new Vector2(0, -290), new Vector2(360, 124), P + 5, "check", "CLAIM").SceneObject;
        spin.BtnClaim.SetActive(false);
        spin.PanelClaimreward.SetActive(false);
        spin.Particle.SetActive(false);
        panel.SetActive(false);
        spin.PrizePanel = panel;
    }

    /// <summary>Slowly turning rays of stars behind the prize.</summary>
    private static SceneObject Rays(SceneObject parent, int depth)
    {
        var rays = UiKit.Node(parent, "Particle", new Vector2(0, 60));
        for (int i = 0; i < 10; i++)
        {
            // The angle in radians for the place on the circle; the rotation below is the same
            // angle in degrees. Star 1 sits at 36 degrees and is turned by 36, so the stars all
            // face outwards alike.
            float a = i * MathF.Tau / 10;
            var star = UiKit.Image(rays, "Star" + N(i), "ui/star_full", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 250, new Vector2(70, 70), depth);
            star.Transform.LocalRotation = i * 36;
        }
        var glow = UiKit.Image(rays, "Glow", "ui/star_full", Vector2.Zero, new Vector2(520, 520), depth);
        glow.Color = new Color(1, 0.9f, 0.4f, 0.35f);
        var turn = rays.AddComponent<TweenRotation>();
        // One full turn ends in the pose it began with, so the loop has no visible jump, and the
        // linear method keeps the speed even across the seam.
        turn.From = 0;
        turn.To = -360;
        turn.Duration = 8f;
        turn.Style = TweenStyle.Loop;
        turn.Method = EaseMethod.Linear;
        return rays;
    }
}
