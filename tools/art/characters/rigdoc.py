"""Writes assets/art/characters/RIG.md from the same frames and tables the sprites are drawn from."""

from cast import BABIES, CAST, HEAD_ORDER, OUTFITS
from faces import EXPRESSIONS
from frames import ADULT, BABY, BABY_HEAD, CHILD, WOLF

SEATED_INDEX = {"child": 0, "king": 5, "oldking": 9, "frog": 14, "prince": 19, "princess": 24, "queen": 31}
ARM_INDEX = {"king": 0, "oldking": 4, "prince": 9}
SUGGESTED_TAG = {"child": "BoyDress", "king": "MaleShirt", "oldking": "MaleShirt", "frog": "Frog",
                 "prince": "BoyDress", "princess": "GirlDress", "queen": "Frog"}


def _pt(x, y):
    return f"({x:g}, {y:g})"


def _family(name):
    return name.rstrip("0123456789")


def _seated_index(name):
    fam = _family(name)
    n = int(name[len(fam):])
    if fam == "prince" and n == 5:
        return 23
    return SEATED_INDEX[fam] + n - 1


def _arm_index(name):
    fam = _family(name)
    if fam not in ARM_INDEX or (fam == "prince" and name == "prince5"):
        return None
    return ARM_INDEX[fam] + int(name[len(fam):]) - 1


def _zones(f, label):
    fx, fy, fw, fh = f.face
    ex, ey, er = f.eye
    hx, hy, hr = f.hand
    ax, ay, aw, ah = f.hat
    mx, my, mw, mh = f.mask
    sw, sh, ssx, ssy = f.shoes_stand
    tw, th, tsx, tsy = f.shoes_sit
    rows = [
        ("body canvas (all full-size layers)", f"{f.w} x {f.h}, pivot at its centre (0.5, 0.5), drawn at {_pt(0, 0)}"),
        ("face zone: face, eye overlay, eyelids, glasses", f"centre {_pt(fx, fy)}, canvas {fw} x {fh}"),
        ("eyes (centres, radius)", f"{_pt(-ex, ey)} and {_pt(ex, ey)}, r {er}"),
        ("mouth (centre)", _pt(*f.mouth)),
        ("hand zone 1: `itemPicker`, `arm1col` (screen left)", f"{_pt(-hx, hy)}, hand radius {hr}"),
        ("hand zone 2: `arm2col` (screen right)", f"{_pt(hx, hy)}, hand radius {hr}"),
        ("hat zone: `hatscol` and the worn hat", f"centre {_pt(ax, ay)}, {aw} x {ah}"),
        ("mask zone: `maskcol` and the worn mask", f"centre {_pt(mx, my)}, {mw} x {mh}"),
        ("shoes standing (`standingshoes`)", f"canvas {sw} x {sh}, centre at {_pt(ssx, ssy)}"),
        ("shoes seated (`sittingshoe`)", f"canvas {tw} x {th}, centre at {_pt(tsx, tsy)}"),
        ("soles of the feet, standing", f"y {round(f.foot_stand[1] - f.foot[1] * 1.15)}"),
        ("soles of the feet, seated", f"y {round(f.foot_sit[1] - f.foot[1] * 1.15)}"),
        ("front edge of the seated lap (the knees)", f"y {f.seat_y}"),
        ("top of the head", f"y {f.head[1] + f.head[3]:g}"),
    ]
    out = [f"### {label}", "", "| What | Canvas units from the pivot, y up |", "|---|---|"]
    out += [f"| {a} | {b} |" for a, b in rows]
    return "\n".join(out)


def _colliders(f, label):
    fx, fy, fw, fh = f.face
    hx, hy, hr = f.hand
    ax, ay, aw, ah = f.hat
    mx, my, mw, mh = f.mask
    top = f.head[1] + f.head[3]
    bottom = round(f.foot_stand[1] - f.foot[1] * 1.15)
    neck = f.neck[1]
    body_h = neck - bottom
    return (f"| {label} | root: centre {_pt(0, round((top + bottom) / 2))}, {f.w - 90} x {top - bottom:g} | "
            f"`bodycol`: centre {_pt(0, round((neck + bottom) / 2))}, {2 * f.hip[0] + 40} x {body_h:g} | "
            f"`facecol`: centre {_pt(fx, fy)}, {fw} x {fh} | `arm1col`/`arm2col`: centre {_pt(-hx, hy)} / "
            f"{_pt(hx, hy)}, 60 x 60 | `hatscol`: {_pt(ax, ay)}, {aw} x {ah} | `maskcol`: {_pt(mx, my)}, "
            f"{mw} x {mh} |")


def _cast_rows():
    out = ["| Name | Tag | Class | Who | Wears at start | `isFemale` |", "|---|---|---|---|---|---|"]
    for c in CAST:
        wears = "frock" if c.get("frock") else "shirt and pant"
        out.append(f"| \"{c['name']}\" | \"{c['tag']}\" | {c['cls']} | {c['who']} | {wears} | "
                   f"{'true' if c['tag'] == 'Female' else 'false'} |")
    return "\n".join(out)


def _character_sprites(c):
    n = c["name"]
    cls = c["cls"]
    lid = "wolf_eyelids" if c.get("wolf") else f"{cls}_eyelids_{c['tone']}"
    rows = [
        ("`bodymale` image; `standingbody` / `sittingbody`", f"{n}_body / {n}_body_sit"),
    ]
    if c.get("shoes"):
        rows.append(("`shoes` image; `standingshoes` / `sittingshoe`", f"{n}_shoes / {n}_shoes_sit"))
    else:
        rows.append(("`shoes`", "none (the feet are part of the body)"))
    rows.append(("`shirt` image; `normalShirts` = `holdingShirts`", f"{n}_shirt"))
    rows.append(("`pant` image; `normalPant` / `sittingPant`", f"{n}_pant / {n}_pant_sit"))
    if c.get("frock"):
        rows.append(("`frog` image; `normalFrog` = `normalFrogHolding` / `sittingFrog` = `sittingFrogHolding`",
                     f"{n}_frock / {n}_frock_sit"))
        rows.append(("`myFoldingShirt` / `myFoldingPant` / `myFoldingFrog`",
                     f"{n}_shirt_fold / {n}_pant_fold / {n}_frock_fold"))
    else:
        rows.append(("`frog` image and the frock fields", "none at start (the image is disabled)"))
        rows.append(("`myFoldingShirt` / `myFoldingPant`", f"{n}_shirt_fold / {n}_pant_fold"))
    rows.append(("face image (starts on) and `face1` ... `face6`", f"{cls}_face6; {cls}_face1 ... {cls}_face6"))
    rows.append(("`blinks` eye overlay", f"{cls}_eyes"))
    rows.append(("`eyes` closed eyelids", lid))
    if c.get("glasses"):
        rows.append(("glasses", f"{n}_glasses"))
    if c.get("wolf"):
        rows.append(("`hoodback` / `hood` (disabled until the hood is dropped on him)", "Wolf_hoodback / Wolf_hood"))
    out = [f"#### \"{n}\"", "", "| Field or image | Sprite |", "|---|---|"]
    out += [f"| {a} | {b} |" for a, b in rows]
    return "\n".join(out)


def _outfit_rows():
    out = ["| Outfit (standing) | Class | Seated | `Allsittingsprites` index | Folded | Arm sprites (left / right) | "
           "Arm index | Suggested garment tag |", "|---|---|---|---|---|---|---|---|"]
    for o in OUTFITS:
        n = o["name"]
        ai = _arm_index(n)
        arms = f"{n}_larm / {n}_rarm" if o["arms"] else "none"
        out.append(f"| {n} | {o['cls']} | {n}_sit | {_seated_index(n)} | {n}_fold | {arms} | "
                   f"{ai if ai is not None else '-'} | \"{SUGGESTED_TAG[_family(n)]}\" |")
    return "\n".join(out)


def _sprite_list(sprites):
    out = ["| Sprite | Folder | Width x height |", "|---|---|---|"]
    for name in sorted(sprites, key=lambda s: (sprites[s][0], s.lower())):
        area, w, h = sprites[name]
        out.append(f"| {name} | assets/art/{area} | {w:g} x {h:g} |")
    return "\n".join(out)


def write(path, sprites):
    bx, by, bw, bh = BABY.face
    text = f"""# Character rig

Generated by tools/art/characters/gen.py from the same numbers the sprites are drawn from; edit the
generator, not this file.

Every number is in canvas units (the 1920 x 1080 design), measured from the character's pivot, with
y up. A sprite's pivot is the centre of its canvas (0.5, 0.5). Sprite names are the file names
without ".svg"; every name below exists as a file, and no name is used twice.

## Size classes

| Class | Body canvas | Who |
|---|---|---|
| adult | {ADULT.w} x {ADULT.h} | "male1".."male5", "gmale1".."gmale4", "female1".."female5", "gfemale1".."gfemale4", "queen11"; outfits king, oldking, frog, queen |
| child | {CHILD.w} x {CHILD.h} | "boy1".."boy4", "girl1".."girl3"; outfits child, prince, princess |
| wolf | {WOLF.w} x {WOLF.h} | "Wolf": the adult body line below the neck (men's garments fit him) with a wolf's head, so his face zone differs |
| baby | {BABY.w} x {BABY.h} | the ten babies (whole sprites, not layered) |

A garment sprite fits only the bodies of its own class. Adults of every kind share one body line,
and so do all children, so a shirt, pant or frock of a class fits everyone of that class.

## Layers, in draw order

Full-size layers have the body canvas of their class and are drawn at the pivot {_pt(0, 0)}; the
others are small canvases drawn with their centre at the position given. Everything of one pose
lines up with everything else of that pose; the standing and seated body keep head, torso and arms
in the same place, so only the legs, the lower garment and the shoes change when a character sits.

| # | Image (field) | Canvas | Drawn at | Sprites |
|---|---|---|---|---|
| 1 | `hoodback` (wolf only, disabled until the hood is put on) | body | pivot | Wolf_hoodback |
| 2 | `bodymale` body: head, hair, ears, nose, cheeks, crown or hat of the person, arms and hands, legs, plain underclothes; no eyes and no mouth | body | pivot | `<name>_body`, `<name>_body_sit` |
| 3 | `shoes` | shoes canvas | standing {_pt(*ADULT.shoes_stand[2:])}, seated {_pt(*ADULT.shoes_sit[2:])} (both classes; the positions the character code sets) | `<name>_shoes`, `<name>_shoes_sit` |
| 4 | `pant` | body | pivot | `<name>_pant`, `<name>_pant_sit`, or an outfit |
| 5 | `shirt` | body | pivot | `<name>_shirt` (one sprite for both poses: the torso does not move), or an outfit |
| 6 | `frog` (frock) | body | pivot | `<name>_frock`, `<name>_frock_sit`, or an outfit |
| 7 | arm images "larm", "rarm" showing `leftarms` / `rightarms` (only "Male" and "Boy"; disabled while they have no sprite) | body | pivot | `<outfit>_larm`, `<outfit>_rarm` |
| 8 | `hood` (wolf only, disabled until the hood is put on) | body | pivot | Wolf_hood |
| 9 | hand zone `itemPicker` (the held item, shown at its native size) | - | zone 1 | the item's sprite |
| 10 | `face` image (with its button; the only raycast target of the face) | face canvas | face zone centre | `<class>_face1` ... `<class>_face6` |
| 11 | `blinks` eye overlay, child of `face` at (0, 0) | face canvas | face zone centre | `<class>_eyes` |
| 12 | `eyes` closed eyelids, child of `face` at (0, 0), after `blinks`; enabled = eyes closed | face canvas | face zone centre | `<class>_eyelids_<tone>`, wolf_eyelids |
| 13 | glasses (grandparents), child of `face` at (0, 0), last | face canvas | face zone centre | `<name>_glasses` |
| 14 | hat zone and mask zone objects (the worn hat or mask, at their native size) | - | zones | the item's sprites |

Notes for the prefab:
- "left" and "right" in sprite names are screen sides: `_larm` is the arm at negative x, on the same
  side as hand zone 1 and the `itemPicker`.
- The arms are always in the holding pose (hands open at the hand zones), so every garment's holding
  sprite is the same sprite as its plain one: set `holdingShirts` = `normalShirts`,
  `normalFrogHolding` = `normalFrog` and `sittingFrogHolding` = `sittingFrog`.
- The character's own sleeves are part of its shirt and frock sprites. The separate arm sprites exist
  only for the outfits of the arm table (king, oldking, prince1..prince4); they repeat those outfits'
  sleeves exactly, so showing them over the outfit never misaligns.
- Lying in a bed uses the standing sprites (the bed's blanket covers the body), the eyelids
  enabled and face 5.
- A frock-wearer shows her `<name>_shirt` in the shirt image under the frock; its sleeves are never
  longer than the frock's, so nothing of it shows past the frock.
- Seam to know about: the character code swaps only the pant or frock image to its seated sprite
  when a character sits; the shirt image keeps `normalShirts`. With a character's own clothes that is
  right (its shirt sprite is the torso only). But after dressing, the outfit-change code puts the
  whole-costume sprite of an outfit into the shirt image as well, so a seated character would show
  the standing costume (standing trouser legs or a standing hem) under the seated one. The code that
  seats a character should also show the seated sprite in the shirt image when the shirt image shows
  the same sprite as the pant or frock image, and put the standing one back when it stands up.
- There is no separate `babyhand` layer: every character's hands are part of its body sprite, in
  both poses, so the optional `babyhand` field stays empty.
- The babies have no held-item, hat or mask zones; a baby is one sprite per pose.

## Zones

{_zones(ADULT, "adult")}

{_zones(CHILD, "child")}

{_zones(WOLF, "wolf")}

Suggested colliders (box centre and size in the character's own units):

| Class | Root | Body | Face | Arms | Hat | Mask |
|---|---|---|---|---|---|---|
{_colliders(ADULT, "adult")}
{_colliders(CHILD, "child")}
{_colliders(WOLF, "wolf")}

Sitting: the character code puts the root at the chair's local y + 50 (a "Girl" at + 100). The seated
lap's front edge is then at the chair's local y + 50 + ({ADULT.seat_y}) for adults and the wolf,
+ 50 + ({CHILD.seat_y}) for boys and + 100 + ({CHILD.seat_y}) for girls: the front edge of a chair's
seat looks right there, with the shins hanging in front of the chair.

## Faces

Face sprites are drawn in the face canvas of their class ({ADULT.face[2]} x {ADULT.face[3]} adult,
{CHILD.face[2]} x {CHILD.face[3]} child, {WOLF.face[2]} x {WOLF.face[3]} wolf) and placed at the face
zone centre. The expression number is the `faceN` field of the expression bar:

| Number | Sprite | Shows | Eye overlay |
|---|---|---|---|
""" + "\n".join(f"| {k} | `<class>_face{k}` | {v} | {'hidden (the face draws its own closed eyes)' if k in (1, 4) else 'shown'} |"
                for k, v in EXPRESSIONS.items()) + f"""

For the wolf, face 6 is a cheeky wide-awake grin with the tongue out: the face of the wolf who will
not sleep. The eyelids match the four skin tones ("light", "tan", "brown", "dark"; each character's
tone is in its sprite table) and the wolf's fur. Baby eyelids (`baby_eyelids_<tone>`, canvas {bw} x
{bh}) sit at {_pt(bx, by)} of a baby sprite, for a decorative blink.

The heart of the heart button is "heart" (120 x 110) in assets/art/faces.

## Characters

{_cast_rows()}

""" + "\n\n".join(_character_sprites(c) for c in CAST) + f"""

## Outfits

Each outfit is one whole-costume sprite (top and bottom together) on the body canvas of its class,
named exactly as the outfit, with a seated sprite, a folded sprite of 160 x 120 and, for the arm
table, two arm sprites. The standing sprite is what the outfit catalogue (`AllSprites`) looks up by
name; the indexes below follow the pairing table of the outfit catalogue.

{_outfit_rows()}

Folded garments (the look of a garment lying in the room, `newDressFolding`) are 160 x 120 with their
own soft floor shadow: `<outfit>_fold` and, for each character's own clothes,
`<name>_shirt_fold`, `<name>_pant_fold`, `<name>_frock_fold`.

## Babies

| Baby | Standing | Held (arms up) | Sleeping head |
|---|---|---|---|
""" + "\n".join(f"| \"{b[0]}\" | {b[0]} | {b[0]}_held | BabyHead{HEAD_ORDER.index(b[0])} |" for b in BABIES) + f"""

Baby sprites are {BABY.w} x {BABY.h}, pivot at the centre, feet at the bottom. The sleeping heads
are {BABY_HEAD.w} x {BABY_HEAD.h}; `BabyHead<N>` is entry N of the nursery board's `Heads` list, in the
board's order: {", ".join(f"{i} {n}" for i, n in enumerate(HEAD_ORDER))}.

## Every sprite

{len(sprites)} sprites.

{_sprite_list(sprites)}
"""
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(text)
