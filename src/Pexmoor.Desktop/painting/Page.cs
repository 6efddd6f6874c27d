using System.Threading;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// A page of art, as the painter holds it. Each packaged page has one record, made when it is first drawn, measured or
// asked for, and kept for as long as the painter runs, as what it learnt of how the page is drawn outlasts the copy.
//
// The states, from the record's fields (see State):
//   Known     nothing of it is read or on the card: never yet, or since it left the card or was given up.
//   Reading   being read ahead on other threads, for a picture to come (ahead, not yet read).
//   Read      read ahead at a level, with its levels held outside the collector's heap until a picture takes it.
//   OnCard    on the card at a level: all its levels, the largest the picture samples down, or the page shrunk to a
//             width between two levels with the areas drawn larger held apart beside it (the copy's HeldApart).
//   InParts   on the card held in parts: the areas drawn of it at full detail beside a copy three levels coarser.
//   Changing  on the card while another copy of it, finer or coarser, is read and put on the card (sharpening).
//
// The moves, each made only by the methods below, which GpuTextures calls:
//   Known    -> Reading   AskedAhead: a scene was built that shows it, or a shown picture lacks it (ReadSoon).
//   Reading  -> Read      its reading ends, on the reader's thread.
//   Reading, Read -> OnCard/InParts
//                         TakeAhead, then PutOnCard: a picture draws it, and takes what was read if that suffices.
//   Reading, Read -> Known
//                         GiveUpAhead: no picture took it in half a minute (or the clock went back), or every
//                         scene that asked for it was unloaded before a picture took it.
//   Known    -> OnCard/InParts
//                         PutOnCard: a picture draws it and it is read on the game's thread, or several beside it.
//   OnCard, InParts -> Changing
//                         BeginChange: a shown picture wants more detail than the card has (a finer copy), or the
//                         sweep finds it drawn with less detail for a while, or in a few small areas (a coarser one).
//   Changing -> Changing  EndChange, then BeginChange: a finer copy on its way is given up for a finer still.
//   Changing -> OnCard/InParts
//                         EndChange, then PutOnCard: the other copy is read and on the card, a band of rows a picture.
//   Changing -> OnCard, InParts
//                         EndChange: no picture wanted the finer copy any more, a picture wants more than the
//                         coarser copy holds, or reading or making the other copy failed; it is given up and the copy
//                         on the card stays.
//   OnCard, InParts, Changing -> Known
//                         EndChange, then Leave: not drawn for half a minute, not drawn since a scene was left while
//                         the card holds more than its budget, or taken off by the bench.
// A copy on the card that lacks detail a picture that may not wait samples is replaced at once: any change under way
// is given up (EndChange) and the new copy put on the card (PutOnCard).
// A page read on the game's thread, or by the readers ahead once taken, shows as Known until it is put on the card;
// one whose reading failed shows as Read until it is taken.
//
// Who moves them: in GpuTextures.cs, ReadSoon and ReadAhead (asking ahead), Get and Replace (putting on the card, and
// Replace giving up a change first) and PageChain; in GpuTextures.Changing.cs, Sharper, Coarser and BeginCoarser
// (beginning a change), its own PutOnCard (ending one), and Abandon and AbandonUnwanted (giving one up); in
// GpuTextures.Holding.cs, GiveUpReadAhead and GiveUpReadFor (giving up what was read ahead), and Leave, which the
// sweep, LeaveSinceScene (from EndPicture) and the bench's LeavePages call. The level each goes on the card at is
// chosen in GpuTextures.Choosing.cs from the pure functions of Detail.cs.

/// <summary>The state of a page of art in the painter, as above.</summary>
internal enum PageState
{
    Known,
    Reading,
    Read,
    OnCard,
    InParts,
    Changing,
}

/// <summary>A page of art: where it is between its file and the card, and what the pictures have sampled of it.</summary>
internal sealed class Page(Texture texture)
{
    public Texture texture { get; } = texture;

    /// <summary>Its copy on the card, if it has one.</summary>
    public Texture2D? copy { get; private set; }

    /// <summary>Its reading ahead of the picture that takes it, with all its levels; read on any thread.</summary>
    public Task<List<Level>>? ahead => Volatile.Read(ref _ahead);

    private Task<List<Level>>? _ahead;

    /// <summary>When it was asked for ahead, in the game's unscaled seconds.</summary>
    public float askedAt { get; private set; }

    /// <summary>
    /// The scenes that asked for it ahead as they were built, where only scenes asked; once the last of them is
    /// unloaded, a reading that no picture took is given up.
    /// </summary>
    public List<Scene>? askedFor { get; private set; }

    /// <summary>Its other copy on its way to the card, finer or coarser than the one there.</summary>
    public Sharpening? change { get; private set; }

    /// <summary>When it was last drawn while on the card, and in which picture.</summary>
    public (float time, int picture)? lastDrawn;

    /// <summary>Whether its copy on the card has fewer levels than the picture's size leaves, as it was drawn smaller.</summary>
    public bool isCoarsened { get; private set; }

    /// <summary>Whether its copy in parts drew quads from its coarse copy, and so no longer suffices.</summary>
    public bool lacksParts;

    /// <summary>The levels that none of the pass's quads samples, where that is more than its size leaves.</summary>
    public int? passUnsampled;

    /// <summary>The fewest levels that a pass left unsampled since the last sweep, and between the two before.</summary>
    public int? sinceSweep, beforeSweep;

    /// <summary>
    /// The same over the last time between sweeps that drew it, kept after it has left the card: it is read again with
    /// as little detail, as it is most likely drawn as it was.
    /// </summary>
    public int? drawnWith;

    /// <summary>The areas that pictures shrinking their pages drew larger than the shrunk copy allows.</summary>
    public LargeAreas? large;

    /// <summary>The areas that pictures shrinking their pages drew at all, for holding it in parts.</summary>
    public LargeAreas? drawn;

    public PageState State(HeldApart? heldOnCard)
    {
        if (copy is null)
        {
            return ahead switch
            {
                null => PageState.Known,
                { IsCompleted: false } => PageState.Reading,
                _ => PageState.Read,
            };
        }
        if (change is not null) return PageState.Changing;
        return heldOnCard is { isParts: true } ? PageState.InParts : PageState.OnCard;
    }

    /// <summary>Known to Reading: it is read ahead, for a scene or, with none, for a picture to come.</summary>
    public void AskedAhead(Task<List<Level>> reading, float now, Scene? scene)
    {
        Volatile.Write(ref _ahead, reading);
        askedAt = now;
        askedFor = scene is null ? null : [scene];
    }

    /// <summary>While it is read ahead, another asks for it: a scene too, or a picture, which holds it until taken.</summary>
    public void AskedAgain(Scene? scene)
    {
        if (scene is null) askedFor = null;
        else if (askedFor is { } scenes && !scenes.Contains(scene)) scenes.Add(scene);
    }

    /// <summary>Reading or Read, to be put on the card: what was read ahead, taken by one thread alone.</summary>
    public Task<List<Level>>? TakeAhead() => Interlocked.Exchange(ref _ahead, null);

    /// <summary>Reading or Read to Known: what was read ahead is dropped, for the caller to free once it is read.</summary>
    public Task<List<Level>>? GiveUpAhead()
    {
        askedFor = null;
        return TakeAhead();
    }

    /// <summary>To OnCard or InParts: a copy is on the card in place of any before it, which the caller disposes.</summary>
    public void PutOnCard(Texture2D onCard, bool coarsened)
    {
        copy = onCard;
        isCoarsened = coarsened;
        lacksParts = false;
    }

    /// <summary>OnCard or InParts to Changing: another copy is on its way.</summary>
    public void BeginChange(Sharpening other) => change = other;

    /// <summary>Changing to OnCard or InParts: the other copy is on the card, or given up; the caller frees it.</summary>
    public Sharpening? EndChange()
    {
        var other = change;
        change = null;
        return other;
    }

    /// <summary>
    /// To Known: its copy leaves the card, for the caller to dispose. The caller gives up any other copy on its way
    /// first (EndChange).
    /// </summary>
    public Texture2D? Leave()
    {
        var left = copy;
        (copy, lastDrawn, isCoarsened, lacksParts) = (null, null, false, false);
        return left;
    }
}
