using System.Text;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Player;

namespace Olvira.Game.Frontend;

/// <summary>
/// The controls list: a press on a cell waits for the next key or mouse button (or pad button, in the pad's
/// column) and binds it to that action. A binding another action had moves over, and that action takes the old
/// one, which the status line says; a clash that came with the settings file shows red until mended. Esc, or a
/// wait of <see cref="WaitSeconds"/>, leaves the binding as it was. Every change is stored at once.
/// </summary>
public sealed class BindingsList : Component, IUpdate
{
    public const float WaitSeconds = 8f;
    public const string NoBinding = "-";
    public static readonly Color ClashInk = new(1f, 0.35f, 0.3f);

    public readonly List<BindingCell> Cells = new();
    public Engine.UI.TextLabel? Status;

    private BindingCell? waiting;
    private float waited;
    private int shownVersion = -1;

    /// <summary>Called by a cell's button.</summary>
    public void Ask(BindingCell cell)
    {
        if (cell.Action.IsFixed(cell.PadSlot))
        {
            Say(cell.PadSlot ? $"{cell.Action.Title} is always on the left stick." : $"{KeyNames.Short(cell.Action.Desk)} always pauses: it is every screen's way back.");
            return;
        }
        (waiting, waited) = (cell, 0f);
        World.Input.StartBindingCapture();
        cell.Caption.Text = "Press...";
        Say(cell.PadSlot ? $"Press a pad button for {cell.Action.Title}  (Esc: keep {Named(cell)})"
            : $"Press a key or mouse button for {cell.Action.Title}  (Esc: keep {Named(cell)})");
    }

    public void ResetToDefaults()
    {
        Stop();
        World.Input.Bindings.ResetToDefaults();
        StoredBindings.Save(World);
        Say("Every control is back to its default.");
    }

    protected override void OnDisable() => Stop();

    public void Update()
    {
        if (waiting != null) Listen(waiting);
        if (shownVersion != World.Input.Bindings.Version) ShowAll();
    }

    private void Listen(BindingCell cell)
    {
        waited += World.Time.UnscaledDeltaTime;
        if (!World.Input.TakeCapturedBinding(out var binding))
        {
            if (!World.Input.CapturingBinding || waited >= WaitSeconds) { Stop(); Say("Nothing was pressed; nothing changed."); }
            return;
        }
        if (binding.Key == Key.Escape) { Stop(); Say("Nothing changed."); return; }
        if (InputAction.IsPadSlot(binding) != cell.PadSlot || InputBindings.IsReserved(binding))
        {
            World.Input.StartBindingCapture();
            Say(InputBindings.IsReserved(binding) ? $"{KeyNames.Short(binding)} is kept for the menus; press another (Esc: keep {Named(cell)})."
                : cell.PadSlot ? "That is no pad button; press one on the pad (Esc: keep it)." : "That is the pad; press a key or mouse button (Esc: keep it).");
            return;
        }
        var old = cell.Action.In(cell.PadSlot);
        Stop();
        if (!World.Input.Bindings.Assign(cell.Action, binding, out var displaced))
        {
            Say($"{KeyNames.Short(binding)} stays where it is.");
            return;
        }
        StoredBindings.Save(World);
        Say(displaced == null ? $"{cell.Action.Title}: {KeyNames.Short(binding)}."
            : $"{cell.Action.Title}: {KeyNames.Short(binding)}. It was {displaced.Title}'s, which now has {Shown(old)}.");
    }

    private void Stop()
    {
        if (waiting == null) return;
        waiting = null;
        if (World.Input.CapturingBinding) World.Input.CancelBindingCapture();
        shownVersion = -1;
    }

    private void ShowAll()
    {
        shownVersion = World.Input.Bindings.Version;
        var clashes = new StringBuilder();
        foreach (var cell in Cells)
        {
            if (cell == waiting) continue;
            cell.Caption.Text = Named(cell);
            var other = World.Input.Bindings.Sharing(cell.Action, cell.PadSlot);
            cell.Caption.Color = other != null ? ClashInk : cell.Action.IsFixed(cell.PadSlot) ? MenuKit.DimInk : MenuKit.Ink;
            if (other != null && clashes.Length == 0) clashes.Append($"{Named(cell)} is both {cell.Action.Title} and {other.Title}: bind one anew.");
        }
        if (clashes.Length > 0) Say(clashes.ToString());
    }

    private static string Named(BindingCell cell) =>
        cell.PadSlot && cell.Action.PadFixed ? "Left stick" : Shown(cell.Action.In(cell.PadSlot));

    private static string Shown(Binding binding) => binding.IsNone ? NoBinding : KeyNames.Short(binding);

    private void Say(string text)
    {
        if (Status != null) Status.Text = text;
    }
}
