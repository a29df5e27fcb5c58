"""Who is who: the cast of characters and the named outfits, as data."""

from clothes import ERMINE, WHITE
from svg import checks, darker, diamonds, dots, flowers, stars, stripes

TONES = {"light": "#F6D2B4", "tan": "#E0A979", "brown": "#A86F4C", "dark": "#6B4430"}

RED = "#D8434B"
BLUE = "#3E6FD8"
GOLD = "#F2C14E"
GREEN = "#6DBE45"
SKY = "#9ED8F5"
NIGHT = "#2B2F5A"
WOOD = "#C98B55"
PURPLE = "#8E5BC8"
PINK = "#F28BB8"
TEAL = "#2FB3A6"
ORANGE = "#F29D4E"
LILAC = "#B9A0E8"
MINT = "#8FDCC0"
CREAM = "#FFF3D6"
NAVY = "#33407A"
BROWN = "#8A5A3C"
GREY = "#A3A8B6"
STEEL = "#B8C3D6"
YELLOW = "#F7D154"
CORAL = "#F27B6B"
PLUM = "#7A3F73"
OLIVE = "#8C9A45"
BLACK = "#4A4458"

HAIR_GREY = "#D9DBE3"
HAIR_WHITE = "#F4F4F7"


def C(name, tag, cls, who, tone, hair, hair_color, shirt, pant, shoes, frock=None, **extra):
    d = dict(name=name, tag=tag, cls=cls, who=who, tone=tone, skin=TONES.get(tone), hair=hair,
             hair_color=hair_color, shirt=shirt, pant=pant, shoes=shoes, frock=frock)
    d.update(extra)
    return d


def top(color, **kw):
    return {"upper": dict(color=color, **kw)}


def trousers(color, **kw):
    return {"lower": dict(color=color, **kw)}


def dress(skirt, upper):
    return {"skirt": skirt, "upper": upper}


CAST = [
    # ---------------- men
    C("male1", "Male", "adult", "the King: brown beard, gold crown, red tunic with ermine collar", "light", "short",
      "#7A4A2A", top(RED, sleeve="long", cuff=GOLD, collar="ermine", buttons=GOLD, belt=BROWN, bottom="tunic",
                     mantle="#B8333B"),
      trousers(BLUE), dict(kind="boot", color=BROWN), beard="full", crown="crown"),
    C("male2", "Male", "adult", "the Knight: short black hair, steel armour with a red shield", "brown", "short",
      "#2E2530", top(STEEL, sleeve="long", sleeve_color=GREY, armour=True, emblem=("shield", RED), belt=BROWN,
                     bottom="tunic"),
      trousers("#6F7484"), dict(kind="boot", color=BLACK)),
    C("male3", "Male", "adult", "the Cook: ginger hair and moustache, white chef hat and jacket", "tan", "short",
      "#D9742B", top(WHITE, sleeve="long", buttons="#C9CDD8", double_buttons=True, collar="round",
                     collar_color=WHITE, cuff="#E6E8EE"),
      trousers(NAVY, pattern=checks("#FFFFFF", 14, 0.25)), dict(kind="shoe", color=BLACK), beard="moustache",
      crown="chef"),
    C("male4", "Male", "adult", "the Gardener: black curls and goatee, green shirt and brown dungarees", "dark",
      "curly", "#2A2228", top(GREEN, sleeve="short", bib=BROWN, bib_pocket=WOOD, collar="collar",
                              collar_color="#5AA338"),
      trousers(BROWN, cuff=WOOD), dict(kind="boot", color="#5B8C3A"), beard="goatee"),
    C("male5", "Male", "adult", "the Minstrel: blond quiff, purple and yellow diamond tunic", "light", "quiff",
      "#F0C45A", top(PURPLE, sleeve="short", sleeve_color=YELLOW, pattern=diamonds(YELLOW, 30), collar="ruff",
                     collar_color=WHITE, bottom="tunic", trim=YELLOW),
      trousers(PLUM), dict(kind="pointy", color=PURPLE, trim=YELLOW)),
    # ---------------- grandfathers
    C("gmale1", "Male", "adult", "Grandpa King: white side hair and long beard, crown, round gold glasses, purple robe",
      "light", "bald", HAIR_WHITE,
      top(PURPLE, sleeve="long", cuff=ERMINE, collar="ermine", robe_front=ERMINE, bottom="tunic"),
      trousers(RED), dict(kind="slipper", color=RED, trim=GOLD), beard="long", beard_color=HAIR_WHITE,
      crown="crown", gem=BLUE, gem2=RED, glasses=(GOLD, "round")),
    C("gmale2", "Male", "adult", "Grandpa with a big grey moustache, square glasses, brown cardigan", "tan", "bald",
      HAIR_GREY, top(SKY, sleeve="long", sleeve_color="#9C6B45", cardigan="#9C6B45",
                     pattern=checks("#FFFFFF", 12, 0.4), collar="collar"),
      trousers(GREY), dict(kind="slipper", color="#7C5B9A", trim=CREAM), beard="big_moustache",
      beard_color=HAIR_GREY, glasses=(BLACK, "square")),
    C("gmale3", "Male", "adult", "Grandpa with white curls and short beard, round glasses, orange knitted vest",
      "brown", "curly_short", HAIR_WHITE,
      top(CREAM, sleeve="long", vest=ORANGE, vest_pattern=stripes("#E07F35", 5, 9), collar="collar"),
      trousers("#4E7A4A"), dict(kind="shoe", color=BROWN), beard="full", beard_color=HAIR_WHITE,
      glasses=(BROWN, "round")),
    C("gmale4", "Male", "adult", "Grandpa with grey hair and goatee, oval glasses, teal shirt and red bow tie",
      "dark", "short", HAIR_GREY,
      top(TEAL, sleeve="short", collar="bow", collar_color=RED, pocket="#2A9A8F", buttons=WHITE),
      trousers("#D7B68A"), dict(kind="shoe", color="#5B4636"), beard="goatee", beard_color=HAIR_GREY,
      glasses=(RED, "oval")),
    # ---------------- the wolf
    C("Wolf", "Male", "wolf", "the Wolf: friendly blue-grey wolf in a teal check shirt and blue jeans, red hood to put on", None, None,
      None, top(TEAL, sleeve="short", pattern=checks("#FFFFFF", 16, 0.35), collar="collar", collar_color="#23968B",
                buttons=WHITE),
      trousers(BLUE, cuff="#6F95E8"), None, wolf=True),
    # ---------------- women
    C("female1", "Female", "adult", "the Queen: auburn updo, gold crown, crimson gown with gold trim", "light",
      "updo", "#B5532E", top(WHITE, sleeve="puff", collar="round", collar_color=GOLD),
      trousers(LILAC), dict(kind="mary", color=RED),
      frock=dress(dict(color=RED, length="long", trim=GOLD, flare=1.1),
                  dict(color=RED, sleeve="puff", collar="ermine", bottom="bodice", emblem=("heart", GOLD))),
      crown="crown", gem=BLUE, gem2=RED),
    C("female2", "Female", "adult", "the Baker: black bun with a ribbon, blue dress and white apron", "brown", "bun",
      "#2B2126", top(SKY, sleeve="short", collar="round"),
      trousers(GREY), dict(kind="shoe", color=BLACK),
      frock=dress(dict(color=BLUE, length="knee", apron=WHITE, hem="scallop"),
                  dict(color=BLUE, sleeve="short", apron=WHITE, collar="collar", bottom="bodice")),
      crown="bow", bow=RED),
    C("female3", "Female", "adult", "the Ranger: long black ponytail, green tunic with belt, brown trousers", "tan",
      "ponytail", "#2A2228", top(GREEN, sleeve="long", sleeve_color="#5AA338", belt=BROWN, bottom="tunic",
                                  emblem=("leaf", "#F7D154"), collar="v", collar_color="#5AA338"),
      trousers(BROWN), dict(kind="boot", color="#6B4A2E"), bow=GOLD),
    C("female4", "Female", "adult", "the Musician: big curly hair with a pink headband, yellow blouse, teal trousers",
      "dark", "afro", "#2A2228", top(YELLOW, sleeve="puff", emblem=("note", PURPLE), collar="round",
                                     collar_color=WHITE),
      trousers(TEAL, side_stripe=WHITE), dict(kind="sneaker", color=PINK), crown="headband", bow=PINK),
    C("female5", "Female", "adult", "the Dancer: long golden hair with a flower, pink polka-dot dress", "light",
      "long_wavy", "#F0C45A", top(WHITE, sleeve="puff", collar="round", collar_color=PINK),
      trousers(PINK), dict(kind="mary", color=PURPLE),
      frock=dress(dict(color=PINK, length="knee", pattern=dots(WHITE, 5, 24), petticoat=WHITE, sash=PURPLE),
                  dict(color=PINK, sleeve="puff", pattern=dots(WHITE, 5, 24), bottom="bodice", collar="round")),
      crown="flower", bow="#F7A8C9"),
    # ---------------- grandmothers
    C("gfemale1", "Female", "adult", "Grandma Queen: white bun, crown, gold round glasses, teal gown", "light",
      "granny_bun", HAIR_WHITE, top(MINT, sleeve="long", collar="ruff"),
      trousers(GREY), dict(kind="mary", color=TEAL),
      frock=dress(dict(color=TEAL, length="long", front=ERMINE, trim=GOLD),
                  dict(color=TEAL, sleeve="long", cuff=GOLD, collar="ermine", bottom="bodice")),
      crown="crown", gem=GREEN, gem2=RED, glasses=(GOLD, "round")),
    C("gfemale2", "Female", "adult", "Grandma with a grey bun, round glasses, lavender dress and knitted shawl",
      "tan", "granny_bun", HAIR_GREY, top(LILAC, sleeve="long", collar="round"),
      trousers("#7C6E99"), dict(kind="slipper", color=PURPLE, trim=CREAM),
      frock=dress(dict(color=LILAC, length="knee", pattern=flowers(WHITE, GOLD, 4, 26), tiers=1),
                  dict(color=LILAC, sleeve="long", cardigan="#E7A0C0", cardigan_pattern=stripes("#D68AB0", 4, 8),
                       bottom="bodice")),
      glasses=(PURPLE, "round")),
    C("gfemale3", "Female", "adult", "Grandma with short white curls, square red glasses, pink cardigan, plum trousers",
      "brown", "granny_curls", HAIR_WHITE,
      top(WHITE, sleeve="long", sleeve_color=PINK, cardigan=PINK, collar="collar"),
      trousers(PLUM), dict(kind="shoe", color=PLUM), glasses=(RED, "square")),
    C("gfemale4", "Female", "adult", "Grandma in a sunny headwrap, oval glasses, orange flowered dress", "dark",
      "headwrap", "#E4572E", top(ORANGE, sleeve="short", collar="round"),
      trousers(BROWN), dict(kind="mary", color=BROWN),
      frock=dress(dict(color=ORANGE, length="long", pattern=flowers(YELLOW, RED, 5, 30), hem="scallop"),
                  dict(color=ORANGE, sleeve="short", pattern=flowers(YELLOW, RED, 5, 30), bottom="bodice",
                       collar="v", collar_color=YELLOW)),
      glasses=(TEAL, "oval")),
    # ---------------- boys
    C("boy1", "Boy", "child", "the Prince: blond hair, small crown, blue tunic with gold sash", "light", "tousled",
      "#F0C45A", top(BLUE, sleeve="long", cuff=GOLD, sash=GOLD, bottom="tunic", collar="round",
                     collar_color=GOLD),
      trousers(WHITE), dict(kind="boot", color=BROWN), crown="small_crown"),
    C("boy2", "Boy", "child", "a boy with black curls, orange striped T-shirt, navy shorts, red sneakers", "dark",
      "curly", "#2A2228", top(ORANGE, sleeve="short", pattern=stripes(WHITE, 9, 13), collar="round",
                              collar_color=ORANGE),
      trousers(NAVY, kind="shorts"), dict(kind="sneaker", color=RED)),
    C("boy3", "Boy", "child", "a boy with brown spiky hair and freckles, green hoodie, jeans", "tan", "spiky",
      "#8B5A2B", top(GREEN, sleeve="long", hood="#5AA338", drawstrings=True, pocket="#5AA338"),
      trousers(BLUE, cuff="#6F95E8"), dict(kind="sneaker", color=SKY), freckles=True),
    C("boy4", "Boy", "child", "a boy with a black side parting, red polo shirt, khaki shorts", "brown", "sidepart",
      "#2A2228", top(RED, sleeve="short", collar="collar", buttons=WHITE),
      trousers("#D7B68A", kind="shorts"), dict(kind="shoe", color=YELLOW)),
    # ---------------- girls
    C("girl1", "Girl", "child", "the Princess: long golden hair, tiara, pink gown", "light", "long", "#F0C45A",
      top(WHITE, sleeve="puff", collar="round", collar_color=PINK),
      trousers(PINK, kind="hose"), dict(kind="mary", color=PINK),
      frock=dress(dict(color=PINK, length="long", tiers=2, trim=GOLD, flare=1.1),
                  dict(color=PINK, sleeve="puff", bottom="bodice", emblem=("heart", GOLD))),
      crown="tiara", gem=BLUE),
    C("girl2", "Girl", "child", "a girl with brown pigtails and red bows, purple star T-shirt, blue jeans", "tan",
      "pigtails", "#8B5A2B", top(PURPLE, sleeve="short", emblem=("star", YELLOW), collar="round",
                                 collar_color=LILAC),
      trousers(BLUE, cuff="#6F95E8"), dict(kind="sneaker", color=YELLOW), bow=RED),
    C("girl3", "Girl", "child", "a girl with afro puffs, teal dress with a white collar", "dark", "puffs", "#2A2228",
      top(MINT, sleeve="puff", collar="round"),
      trousers(TEAL, kind="hose"), dict(kind="mary", color=RED),
      frock=dress(dict(color=TEAL, length="knee", hem="scallop", petticoat=WHITE),
                  dict(color=TEAL, sleeve="puff", collar="collar", bottom="bodice", buttons=WHITE))),
    # ---------------- the queen of the main hall
    C("queen11", "Female", "adult", "Queen of the hall: long black hair, tall jewelled crown, royal blue starry gown",
      "tan", "long", "#241C22", top(WHITE, sleeve="long", collar="round", collar_color=GOLD),
      trousers(NAVY), dict(kind="mary", color=GOLD),
      frock=dress(dict(color=BLUE, length="long", pattern=stars(GOLD, 6, 34), front=ERMINE, trim=GOLD, flare=1.15),
                  dict(color=BLUE, sleeve="long", cuff=ERMINE, collar="ermine", bottom="bodice",
                       pattern=stars(GOLD, 6, 34))),
      crown="tall_crown", gem=GREEN, gem2=RED),
]


def O(name, cls, fold, look, arms=False):
    return dict(name=name, cls=cls, fold=fold, look=look, arms=arms)


def king(color, trouser, trim, crest):
    return {"upper": dict(color=color, sleeve="long", cuff=trim, collar="ermine", belt=GOLD, bottom="tunic",
                          emblem=crest, trim=trim, mantle=darker(color, 0.18)),
            "lower": dict(color=trouser), "crest": crest}


def oldking(color, front, pattern=None):
    return {"skirt": dict(color=color, length="long", flare=0.55, front=front, trim=GOLD, pattern=pattern),
            "upper": dict(color=color, sleeve="long", cuff=front, collar="ermine", robe_front=front, bottom="bodice",
                          pattern=pattern),
            "crest": ("crown", GOLD)}


def prince(color, hose, trim, sleeve="long", extra=None):
    u = dict(color=color, sleeve=sleeve, cuff=trim if sleeve == "long" else None, belt=trim, bottom="tunic",
             collar="round", collar_color=trim, trim=trim)
    u.update(extra or {})
    return {"upper": u, "lower": dict(color=hose, kind="hose"), "crest": ("crown", GOLD)}


def princess(color, trim, pattern=None, tiers=2, sleeve="puff"):
    return {"skirt": dict(color=color, length="long", tiers=tiers, trim=trim, pattern=pattern, flare=1.1),
            "upper": dict(color=color, sleeve=sleeve, bottom="bodice", collar="round", collar_color=trim,
                          pattern=pattern),
            "crest": ("heart", trim)}


def queen(color, trim, pattern=None, front=None, sleeve="long"):
    return {"skirt": dict(color=color, length="long", trim=trim, pattern=pattern, front=front, flare=1.15),
            "upper": dict(color=color, sleeve=sleeve, cuff=trim if sleeve == "long" else None, collar="ermine",
                          bottom="bodice", pattern=pattern),
            "crest": ("crown", GOLD)}


def frock(color, pattern=None, hem=None, sash=None, collar="round", sleeve="puff", petticoat=None):
    return {"skirt": dict(color=color, length="knee", pattern=pattern, hem=hem, sash=sash, petticoat=petticoat),
            "upper": dict(color=color, sleeve=sleeve, bottom="bodice", collar=collar, pattern=pattern)}


OUTFITS = [
    # children's play clothes (boys and girls)
    O("child1", "child", "shirt", {"upper": dict(color=YELLOW, sleeve="short", bib=RED, bib_pocket="#B8333B",
                                                 pattern=stripes(WHITE, 6, 10)),
                                   "lower": dict(color=RED, kind="shorts")}),
    O("child2", "child", "shirt", {"upper": dict(color=GREEN, sleeve="long", cuff=WHITE, stripe_v=WHITE,
                                                 collar="round", collar_color=WHITE),
                                   "lower": dict(color=GREEN, side_stripe=WHITE, cuff=WHITE)}),
    O("child3", "child", "shirt", {"upper": dict(color=WHITE, sleeve="short", collar="sailor", collar_color=NAVY),
                                   "lower": dict(color=NAVY, kind="shorts")}),
    O("child4", "child", "shirt", {"upper": dict(color=NIGHT, sleeve="long", pattern=stars(YELLOW, 6, 28),
                                                 cuff=LILAC, collar="round", collar_color=LILAC, buttons=YELLOW),
                                   "lower": dict(color=NIGHT, pattern=stars(YELLOW, 6, 28), cuff=LILAC)}),
    O("child5", "child", "shirt", {"upper": dict(color=ORANGE, sleeve="short", pattern=stripes(CREAM, 8, 12),
                                                 pocket=TEAL, collar="round", collar_color=TEAL),
                                   "lower": dict(color=TEAL, cuff=ORANGE)}),
    # kings
    O("king1", "adult", "shirt", king(RED, BLUE, GOLD, ("crown", GOLD)), arms=True),
    O("king2", "adult", "shirt", king(BLUE, WHITE, GOLD, ("shield", RED)), arms=True),
    O("king3", "adult", "shirt", king("#3F9E4D", "#F0E2C0", GOLD, ("leaf", GOLD)), arms=True),
    O("king4", "adult", "shirt", king(PURPLE, NIGHT, GOLD, ("star", GOLD)), arms=True),
    # old kings: long robes
    O("oldking1", "adult", "dress", oldking(RED, ERMINE), arms=True),
    O("oldking2", "adult", "dress", oldking(NAVY, ERMINE, stars(GOLD, 5, 30)), arms=True),
    O("oldking3", "adult", "dress", oldking(PLUM, GOLD), arms=True),
    O("oldking4", "adult", "dress", oldking("#2F7A5B", ERMINE, diamonds("#3B8C6A", 30)), arms=True),
    O("oldking5", "adult", "dress", oldking("#B0413E", GOLD, dots("#C45451", 6, 26)), arms=True),
    # everyday frocks for women
    O("frog1", "adult", "dress", frock(CORAL, flowers(WHITE, YELLOW, 5, 30), sash=WHITE)),
    O("frog2", "adult", "dress", frock(SKY, dots(WHITE, 5, 22), hem="scallop", collar="collar")),
    O("frog3", "adult", "dress", frock(MINT, stripes(WHITE, 8, 14, vertical=True), sash=TEAL, sleeve="short")),
    O("frog4", "adult", "dress", frock(YELLOW, checks(ORANGE, 18, 0.4), petticoat=WHITE, collar="collar")),
    O("frog5", "adult", "dress", frock(LILAC, None, hem="scallop", sash=PURPLE, petticoat=WHITE)),
    # princes (children)
    O("prince1", "child", "shirt", prince(BLUE, WHITE, GOLD), arms=True),
    O("prince2", "child", "shirt", prince(RED, "#F0E2C0", GOLD, extra=dict(collar="ermine")), arms=True),
    O("prince3", "child", "shirt", prince("#3F9E4D", BROWN, GOLD, extra=dict(emblem=("shield", RED))), arms=True),
    O("prince4", "child", "shirt", prince(PURPLE, NIGHT, GOLD, extra=dict(sash=GOLD)), arms=True),
    O("prince5", "child", "shirt", prince(WHITE, BLUE, GOLD, sleeve="puff", extra=dict(emblem=("crown", GOLD),
                                                                                       sleeve_color=BLUE))),
    # princesses (children)
    O("princess1", "child", "dress", princess(PINK, GOLD)),
    O("princess2", "child", "dress", princess(LILAC, WHITE, stars(WHITE, 5, 26))),
    O("princess3", "child", "dress", princess(SKY, WHITE, None, 3)),
    O("princess4", "child", "dress", princess(MINT, PINK, flowers(PINK, YELLOW, 4, 26))),
    O("princess5", "child", "dress", princess(YELLOW, ORANGE, None, 1)),
    O("princess6", "child", "dress", princess(CORAL, WHITE, dots(WHITE, 4, 20), 2, "short")),
    O("princess7", "child", "dress", princess(WHITE, GOLD, stars(GOLD, 5, 28), 2)),
    # queens' gowns
    O("queen1", "adult", "dress", queen(RED, GOLD, None, ERMINE)),
    O("queen2", "adult", "dress", queen(PURPLE, GOLD, stars(GOLD, 5, 32))),
    O("queen3", "adult", "dress", queen("#2F7A5B", GOLD, None, GOLD, "puff")),
    O("queen4", "adult", "dress", queen(NIGHT, "#C9CDD8", dots("#C9CDD8", 4, 22), ERMINE)),
    O("queen5", "adult", "dress", queen(PINK, GOLD, flowers(WHITE, GOLD, 5, 30), None, "puff")),
]

BABIES = [
    # name, tone, onesie colour, trim, hair colour, hair kind
    ("BabyBoy1", "light", SKY, BLUE, "#E8B84A", "tuft"),
    ("BabyBoy2", "tan", GREEN, YELLOW, "#8B5A2B", "tuft"),
    ("BabyBoy3", "brown", ORANGE, NAVY, "#2A2228", "curls"),
    ("BabyBoy4", "dark", BLUE, WHITE, "#2A2228", "curls"),
    ("BabyBoy5", "light", YELLOW, GREEN, "#C4652A", "tuft"),
    ("BabyGirl1", "light", PINK, WHITE, "#F0C45A", "bow"),
    ("BabyGirl2", "tan", LILAC, PURPLE, "#8B5A2B", "bow"),
    ("BabyGirl3", "brown", MINT, PINK, "#2A2228", "puff"),
    ("BabyGirl4", "dark", CORAL, YELLOW, "#2A2228", "puff"),
    ("BabyGirl5", "light", YELLOW, PINK, "#C4652A", "curlsbow"),
]

# The head list of the nursery board, in its order: head N is the sleeping head of this baby.
HEAD_ORDER = ["BabyBoy1", "BabyBoy2", "BabyBoy3", "BabyBoy4", "BabyBoy5",
              "BabyGirl5", "BabyGirl4", "BabyGirl3", "BabyGirl2", "BabyGirl1"]
