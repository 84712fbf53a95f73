"""Layout documents of the quiz games: the frame screens (templates in level_skin) and the four game scenes."""
import math
from layoutkit import STRETCH, el, r, ref, sprite, write_json
from layoutkit import write_layout as write

INK = "#17324F"
BROWN = "#7E5D13"
WHITE = "#FFFFFF"


def img(bundle, name, kind="Image", sliced=False, raycast=False, fill=None, extra=None):
    f = {"sprite": sprite(bundle, name), "raycastTarget": raycast}
    if sliced:
        f["type"] = "Sliced"
    if fill is not None:
        f.update({"type": "Filled", "fillMethod": "Horizontal", "fillAmount": fill})
    if extra:
        f.update(extra)
    return {"type": kind, "fields": f}


def text(value, size, color=INK, align="MiddleCenter", bold=False, kind="UIText", rich=False):
    f = {"text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}
    if bold:
        f["fontStyle"] = "Bold"
    if rich:
        f["richText"] = True
    return {"type": kind, "fields": f}


def button_comp(path, transition="None"):
    return {"type": "UIButton", "fields": {"targetGraphic": ref(path, "Image"), "transition": transition}}


def labelled(parent, name, pos, label, face="btn-primary", size=(360, 128), color=WHITE, bundle="basic"):
    path = parent + "/" + name
    return el(name, r(pos, size), [img(bundle, face, sliced=True, raycast=True), button_comp(path, "ColorTint")],
              [el("Label", r((0, 8), (size[0] - 40, size[1] - 40)), [text(label, 58, color, bold=True)])])


# ---------------- animation clips ----------------
def ease_out_back(t):
    c = 1.70158
    return 1 + (c + 1) * (t - 1) ** 3 + c * (t - 1) ** 2


def ease_in_out(t):
    return 0.5 - 0.5 * math.cos(math.pi * t)


def track(path, prop, keys):
    return {"path": path, "property": prop, "keys": [{"time": round(t, 3), "value": [round(v, 3) for v in val]} for t, val in keys]}


def eased(path, prop, start, end, length, fn=ease_in_out, steps=8, t0=0.0):
    keys = []
    for i in range(steps + 1):
        u = i / steps
        k = fn(u)
        keys.append((t0 + length * u, [a + (b - a) * k for a, b in zip(start, end)]))
    return track(path, prop, keys)


def shake(path, base, amp=18, length=0.4, n=6):
    keys = [(0, list(base))]
    for i in range(1, n):
        d = amp * (1 - i / n) * (1 if i % 2 else -1)
        keys.append((length * i / n, [base[0] + d, base[1]]))
    keys.append((length, list(base)))
    return track(path, "AnchoredPosition", keys)


def pop(path, length=0.35, peak=1.12):
    return track(path, "Scale", [(0, [1, 1]), (length * 0.4, [peak, peak]), (length * 0.7, [0.97, 0.97]), (length, [1, 1])])


def state(name, tracks=None, length=None, loop=False):
    s = {"name": name}
    if tracks:
        s["clip"] = {"name": name, "loop": loop, "tracks": tracks}
    elif length:
        s["length"] = length
    return s


def frame_layer(name="Frame"):
    """Open and close of a screen: a pop with an overshoot on open, a quick fade on close."""
    opening = [eased("", "Alpha", [0], [1], 0.18),
               track("Panel", "Scale", [(t, [s, s]) for t, s in [(i * 0.3 / 10, 0.86 + 0.14 * ease_out_back(i / 10)) for i in range(11)]])]
    closing = [eased("", "Alpha", [1], [0], 0.14)]
    return {"name": name, "defaultState": "Closed",
            "states": [state("Closed", [track("", "Alpha", [(0, [0])])]), state("Open", opening), state("Close", closing)],
            "transitions": [
                {"from": "Closed", "to": "Open", "conditions": [{"parameter": "Open", "value": True}], "duration": 0},
                {"from": "Close", "to": "Open", "conditions": [{"parameter": "Open", "value": True}], "duration": 0},
                {"from": "Open", "to": "Close", "conditions": [{"parameter": "Open", "value": False}], "duration": 0},
                {"from": "Close", "to": "Closed", "hasExitTime": True, "exitTime": 1, "duration": 0}]}


def shared_animator(bundle, controller, unscaled=False):
    """An Animator whose controller is a document of the bundle, written once and named by every layout that uses it."""
    f = {"controller": {"bundle": bundle, "controller": controller}}
    if unscaled:
        f["updateMode"] = "UnscaledTime"
    return {"type": "Animator", "fields": f}


def write_controller(bundle, name, controller):
    write_json(bundle, name + ".controller.json", controller)


def back_to(idle, names):
    return [{"from": n, "to": idle, "hasExitTime": True, "exitTime": 1, "duration": 0} for n in names]


def screen_root(name, comp, children, panel=(900, 1200)):
    """A frame screen: a dark cover over the game and the popup frame in the middle."""
    return el(name, STRETCH,
              [{"type": "CanvasGroup", "fields": {"alpha": 0, "interactable": False, "blocksRaycasts": False}},
               shared_animator(L, "FrameScreen", unscaled=True), comp,
               # Arrows and Tab move a ring over the open screen's buttons, Enter presses it (the desktop keys).
               {"type": "KeyboardFocus", "fields": {}}],
              [el("Cover", STRETCH, [img("basic", "modal-cover", raycast=True)]),
               el("Panel", r((0, 0), panel), [img("basic", "popup-box", sliced=True, raycast=True)], children)])


def screen_fields(name, kind, **fields):
    f = {"screenInfo": kind, "animator": ref(name, "Animator"), "canvasGroup": ref(name, "CanvasGroup")}
    f.update(fields)
    return f


L = "level_skin"

# ---------------- frame screens (templates) ----------------
# The open and close of the four frame screens: one controller for all of them.
write_controller(L, "FrameScreen", {"parameters": [{"name": "Open"}], "layers": [frame_layer("Base Layer")]})

S = "StartScreen"
write(L, S, {"kind": "template", "name": S, "root": screen_root(S, {"type": "StartScreen", "fields": screen_fields(S, "START_SCREEN",
    startButton=ref(S + "/Panel/StartButton"), picture=ref(S + "/Panel/Picture", "UIImage"), volumeText=ref(S + "/Panel/Volume", "UIText"),
    unitText=ref(S + "/Panel/Unit", "UIText"), levelText=ref(S + "/Panel/Level", "UIText"), emptyText=ref(S + "/Panel/Empty", "UIText"))}, [
    el("Level", r((0, 500), (760, 100)), [text("", 64, bold=True)]),
    el("Picture", r((0, 180), (540, 450)), [img(L, "island_1", kind="UIImage", extra={"preserveAspect": True})]),
    el("Volume", r((0, -110), (760, 80)), [text("", 48)]),
    el("Unit", r((0, -200), (760, 90)), [text("", 60, bold=True)]),
    el("Empty", r((0, -300), (760, 80)), [text("", 44, color="#C93C36")]),
    labelled(S + "/Panel", "StartButton", (0, -440), "開始！", size=(420, 140)),
]),})

S = "PauseScreen"
write(L, S, {"kind": "template", "name": S, "root": screen_root(S, {"type": "PauseScreen", "fields": screen_fields(S, "PAUSE_SCREEN",
    resumeButton=ref(S + "/Panel/ResumeButton"), exitButton=ref(S + "/Panel/ExitButton"), tipsText=ref(S + "/Panel/Tips", "UIText"))}, [
    el("Title", r((0, 200), (700, 110)), [text("休息一下", 72, bold=True)]),
    el("Tips", r((0, 60), (760, 90)), [text("", 44)]),
    labelled(S + "/Panel", "ResumeButton", (0, -110), "繼續", size=(420, 140)),
    labelled(S + "/Panel", "ExitButton", (0, -270), "離開", face="btn-secondary", size=(420, 140), color=INK),
], panel=(860, 740))})

S = "FinishScreen"
write(L, S, {"kind": "template", "name": S, "root": screen_root(S, {"type": "FinishScreen", "fields": screen_fields(S, "FINISH_SCREEN",
    confirmButton=ref(S + "/Panel/ConfirmButton"), volumeText=ref(S + "/Panel/Volume", "UIText"), unitText=ref(S + "/Panel/Unit", "UIText"),
    finishText=ref(S + "/Panel/Banner/FinishText", "UIText"), finishText2=ref(S + "/Panel/FinishText2", "UIText"),
    starImage=ref(S + "/Panel/Star", "UIImage"), successImage=sprite(L, "big-star"), myWordsSuccessImage=sprite(L, "book-star"))}, [
    el("Banner", r((0, 520), (760, 160)), [img(L, "ribbon")], [el("FinishText", r((0, 14), (560, 100)), [text("練習完成！", 64, WHITE, bold=True)])]),
    el("Star", r((0, 240), (320, 320)), [img(L, "grey-star", kind="UIImage")]),
    el("Volume", r((0, 20), (760, 80)), [text("", 48)]),
    el("Unit", r((0, -70), (760, 90)), [text("", 60, bold=True)]),
    el("FinishText2", r((0, -230), (780, 180)), [text("把每個單字都答對一次，\n就能得到這個遊戲的星星！", 44)]),
    labelled(S + "/Panel", "ConfirmButton", (0, -450), "看成績", size=(420, 140)),
])})

S = "EndScreen"
ROW = "EndScreen/Panel/List/Viewport/Content/Row"
row = el("Row", r((0, 0), (800, 130), amin=(0.5, 1), amax=(0.5, 1)), [img(L, "row-paper", sliced=True),
    {"type": "UIScrollItem", "fields": {"icon": ref(ROW + "/Wrong", "UIImage"), "title": ref(ROW + "/Word", "UIText"), "subTitle": ref(ROW + "/Meaning", "UIText"),
        "wrong": sprite(L, "mark-wrong"), "addImage": ref(ROW + "/Add", "Image"), "add": sprite("basic", "btn-add-popup"),
        "added": sprite("basic", "btn-add-popup-active"), "addButton": ref(ROW + "/Add")}}], [
    el("Wrong", r((-340, 0), (76, 76)), [img(L, "mark-wrong", kind="UIImage", fill=0)]),
    el("Word", r((-60, 22), (460, 60)), [text("", 46, align="MiddleLeft", bold=True)]),
    el("Meaning", r((-60, -30), (460, 50)), [text("", 34, color="#5F6B78", align="MiddleLeft")]),
    el("Add", r((320, 0), (100, 100)), [img("basic", "btn-add-popup", raycast=True), button_comp(ROW + "/Add", "ColorTint")]),
])
write(L, S, {"kind": "template", "name": S, "root": screen_root(S, {"type": "EndScreen", "fields": screen_fields(S, "END_SCREEN",
    exitButton=ref(S + "/Panel/ExitButton"), keepButton=ref(S + "/Panel/KeepButton"), scrollView=ref(S + "/Panel/List", "UIScrollView"),
    tipsImage=ref(S + "/Panel/Tips", "UIImage"), myWordsTips=sprite(L, "tips-mywords"), exitButtonImage=ref(S + "/Panel/ExitButton", "Image"),
    completeExitButtonImage=sprite("basic", "btn-correct"), confirm=sprite("basic", "btn-primary"))}, [
    el("Heading", r((0, 700), (760, 100)), [text("這次練習的單字", 60, bold=True)]),
    el("Tips", r((0, 600), (560, 90)), [img(L, "tips-lesson", kind="UIImage")]),
    el("Hint", r((0, 520), (780, 60)), [text("按愛心把單字收進單字庫", 38, color="#5F6B78")]),
    el("List", r((0, -20), (840, 1000)), [{"type": "ScrollArea", "fields": {"content": ref(S + "/Panel/List/Viewport/Content"), "viewport": ref(S + "/Panel/List/Viewport"), "horizontal": False}},
                                          {"type": "UIScrollView", "fields": {"itemPrototype": ref(ROW)}}], [
        el("Viewport", STRETCH, [{"type": "RectMask", "fields": {}}, img("basic", "modal-cover", raycast=True, extra={"color": "#FFFFFF00"})], [
            el("Content", {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]},
               [{"type": "VerticalLayoutGroup", "fields": {"spacing": 6, "childAlignment": "UpperCenter"}}], [row])])]),
    labelled(S + "/Panel", "KeepButton", (-210, -660), "再玩一次", size=(380, 140)),
    labelled(S + "/Panel", "ExitButton", (210, -660), "離開", face="btn-secondary", size=(380, 140), color=INK),
], panel=(960, 1640))})


# ---------------- game scenes ----------------
def instance(name, extra_overrides=None):
    e = {"name": name, "template": {"bundle": L, "template": name}}
    if extra_overrides:
        e["overrides"] = extra_overrides
    return e


def hud(screen, boss=False):
    """Countdown bar and time, the score or the boss's HP, and the pause button."""
    items = [
        el("PauseButton", r((-440, 870), (112, 112)), [img("basic", "icon-pause", raycast=True), button_comp(screen + "/PauseButton", "ColorTint")]),
        el("TimeFrame", r((40, 870), (560, 64)), [img(L, "bar-frame", sliced=True)], [
            el("TimeFill", r((0, 0), (560, 64)), [img(L, "bar-time", kind="UIProgress", fill=1)]),
            el("Hourglass", r((-300, 0), (90, 90)), [img(L, "hourglass")]),
        ]),
        el("TimeText", r((400, 870), (180, 70)), [text("0.0s", 50, WHITE, bold=True, kind="UITimeText")]),
    ]
    if boss:
        items += [
            el("HPFrame", r((60, 780), (600, 56)), [img(L, "bar-frame", sliced=True)], [
                el("HPFill", r((0, 0), (600, 56)), [img(L, "bar-hp", kind="UIHPBar", fill=1)]),
                el("Heart", r((-320, 0), (84, 84)), [img(L, "heart")])]),
            el("HPText", r((420, 780), (200, 60)), [text("HP 0/0", 40, WHITE, bold=True, kind="UIHPText")]),
        ]
    else:
        items.append(el("ScoreText", r((-260, 790), (260, 60)), [text("0 / 0", 50, WHITE, bold=True, kind="UIScoreText")]))
    return items


def options(screen, y0, gap=170, size=(900, 150), font=54):
    buttons = []
    for k in range(4):
        path = f"{screen}/Options/Option{k}"
        buttons.append(el(f"Option{k}", r((0, y0 - k * gap), size), [img(L, "option-normal", sliced=True, raycast=True), button_comp(path)], [
            el("Label", r((0, 6), (size[0] - 200, size[1] - 30)), [text("", font, BROWN, bold=True)]),
            el("Mark", r((size[0] / 2 - 80, 6), (100, 100)), [img(L, "mark-right", kind="UIImage", fill=0)]),
        ]))
    return el("Options", STRETCH, None, buttons)


def option_fields(screen):
    return {"pauseButton": ref(screen + "/PauseButton"),
            "optionButtons": [ref(f"{screen}/Options/Option{k}") for k in range(4)],
            "options": [ref(f"{screen}/Options/Option{k}/Label", "UIText") for k in range(4)],
            "correctButtonStyle": sprite(L, "option-right"), "wrongButtonStyle": sprite(L, "option-wrong"),
            "normalButtonStyle": sprite(L, "option-normal"), "correctImage": sprite(L, "mark-right"), "wrongImage": sprite(L, "mark-wrong")}


# Each game's in-game controller, a document of its scene bundle.
GAME_CONTROLLERS = {"InLevel1Screen": ("level1", "Level1Game"), "InLevel2Screen": ("level2", "Level2Game"),
                    "InLevel3Screen": ("level3", "Level3Game"), "InBossScreen": ("boss", "BossGame")}


def ingame_screen(kind, fields, children, layers):
    name = "InGameScreen"
    f = screen_fields(IG, "IN_GAME_SCREEN", **fields)
    frame = frame_layer("Frame")
    frame["states"][1]["clip"]["tracks"] = frame["states"][1]["clip"]["tracks"][:1]
    bundle, controller = GAME_CONTROLLERS[kind]
    write_controller(bundle, controller, {"parameters": [{"name": "Open"}], "layers": layers + [frame]})
    return el(name, STRETCH, [{"type": "CanvasGroup", "fields": {"alpha": 0, "interactable": False, "blocksRaycasts": False}},
                              # Unscaled: the screen must fade out while the finished game's time stands still.
                              shared_animator(bundle, controller, unscaled=True), {"type": kind, "fields": f}], children)


def feedback_layer(prefix, board):
    """Right: the question board pops; wrong: the options shake; timeout: the time bar shakes."""
    return {"name": "Base Layer", "defaultState": "Idle",
            "states": [state("Idle", length=0.01), state(prefix + "Correct", [pop(board, 0.45, 1.1)]),
                       state(prefix + "Wrong", [shake("Options", (0, 0), 24, 0.45)]),
                       state(prefix + "Overtime", [shake("TimeFrame", (40, 870), 20, 0.5), pop("TimeText", 0.5, 1.3)])],
            "transitions": back_to("Idle", [prefix + "Correct", prefix + "Wrong", prefix + "Overtime"])}


def scene(name, key, timeAmt, questionType, background, ingame, pause_key="P", level_name="", finish=None):
    return {"kind": "scene", "name": name, "roots": [el("Canvas", None, [
        {"type": "Canvas", "fields": {}},
        {"type": "GameManager", "fields": {"timeAmt": timeAmt, "pauseKey": pause_key}},
        {"type": "QuestionManager", "fields": {"questionType": questionType}},
        {"type": "UIManager", "fields": {"screens": [ref("Canvas/StartScreen", "StartScreen"), ref("Canvas/EndScreen", "EndScreen"),
                                                      ref("Canvas/FinishScreen", "FinishScreen"), ref("Canvas/PauseScreen", "PauseScreen"),
                                                      ref("Canvas/InGameScreen", ingame[0])]}},
    ], background + [ingame[1],
        instance("StartScreen", {"Panel/Level": {"fields": {"UIText": {"text": level_name}}}}),
        instance("PauseScreen"), finish or instance("FinishScreen"), instance("EndScreen")])]}


def halves(bundle, picture):
    return [el("Scenery", STRETCH, None, [
        el(f"Half{i}", r((0, 0), (1080, 1920)), [img(bundle, picture), {"type": "Body2D", "fields": {}}]) for i in range(2)])]


# Level 1: translation.
IG = "Canvas/InGameScreen"
board = el("QuestionBoard", r((0, 420), (900, 440)), [img(L, "question-board", sliced=True)], [
    el("Question", r((0, 0), (780, 340)), [text("", 76, bold=True)])])
write("level1", "Level1", scene("Level1", "level1", 10, "", halves("level1_skin", "bg-level1"),
    ("InLevel1Screen", ingame_screen("InLevel1Screen", {**option_fields(IG), "questionText": ref(IG + "/QuestionBoard/Question", "UIText"),
                                                         "rd2D": [ref(f"Canvas/Scenery/Half{i}", "Body2D") for i in range(2)]},
                                     hud(IG) + [board, options(IG, -80)], [feedback_layer("L1", "QuestionBoard")])), level_name="翻譯練習"))

# Level 2: listening.
speaker = el("Speaker", r((0, 420), (900, 440)), [img(L, "question-board", sliced=True)], [
    el("Icon", r((0, 30), (220, 220)), [img("basic", "icon-speaker")]),
    el("Hint", r((0, -140), (760, 70)), [text("仔細聽，選出正確的意思（空白鍵再聽一次）", 38, color="#5F6B78")])])
write("level2", "Level2", scene("Level2", "level2", 10, "", [el("Background", STRETCH, [img("level2_skin", "bg-level2")])],
    ("InLevel2Screen", ingame_screen("InLevel2Screen", {**option_fields(IG), "audioSource": ref(IG + "/Voice", "AudioSource")},
                                     hud(IG) + [speaker, options(IG, -80), el("Voice", r((0, 0), (1, 1)), [{"type": "AudioSource", "fields": {}}])],
                                     [feedback_layer("L2", "Speaker")])), level_name="聽力練習"))

# Level 3: spelling, with the climbing sailor.
K3 = "level3_skin"
ROWS = ["qwertyuiop", "asdfghjkl", "zxcvbnm"]
keys, key_refs = [], []
for row_i, letters in enumerate(ROWS):
    width = len(letters) * 102
    for i, c in enumerate(letters):
        x = -width / 2 + 51 + i * 102
        y = -520 - row_i * 124
        name = f"Key{c.upper()}"
        keys.append(el(name, r((x, y), (96, 112)), [img(K3, "key", sliced=True, raycast=True), button_comp(f"{IG}/Keyboard/{name}", "ColorTint")],
                       [el("Letter", r((0, 6), (90, 90)), [text(c, 54, INK, bold=True)])]))
        key_refs.append(ref(f"{IG}/Keyboard/{name}"))
keys.append(el("DeleteKey", r((-452, -768), (140, 112)), [img(K3, "key-delete", sliced=True, raycast=True), button_comp(IG + "/Keyboard/DeleteKey", "ColorTint")],
               [el("Label", r((0, 6), (130, 90)), [text("刪除", 44, WHITE, bold=True)])]))
keys.append(el("EnterKey", r((452, -768), (140, 112)), [img(K3, "key-enter", sliced=True, raycast=True), button_comp(IG + "/Keyboard/EnterKey", "ColorTint")],
               [el("Label", r((0, 6), (130, 90)), [text("確定", 44, WHITE, bold=True)])]))
PIXELS_PER_UNIT = 18
STEP = 5 * PIXELS_PER_UNIT
BASE_Y = 420
steps = [el(f"Step{k}", r((240, BASE_Y + (k - 3) * STEP - 100), (240, 64)), [img(K3, f"step-{min(5, max(1, k))}")]) for k in range(7)]
write_controller("level3", "Climber", {"parameters": [], "layers": [{"name": "Base Layer", "defaultState": "L3Normal", "states": [
    state("L3Normal", [track("Climber", "AnchoredPosition", [(0, [0, 0])])]),
    state("L3MoveUp", [eased("Climber", "AnchoredPosition", [0, 0], [0, STEP], 0.5)]),
    state("L3MoveDown", [eased("Climber", "AnchoredPosition", [0, 0], [0, -STEP], 0.4, fn=lambda t: t * t)])]}]})
climb = el("AnimationObject", r((240, BASE_Y), (160, 208)), [shared_animator("level3", "Climber")],
    [el("Climber", r((0, 0), (160, 208)), [img(K3, "climber-3", kind="UIImage")])])
answer = el("AnswerBoard", r((0, -160), (1000, 300)), [img(K3, "answer-board", sliced=True)], [
    el("Hint", r((0, 0), (920, 240)), [text("", 60, "#C9A66B", bold=True)]),
    el("Answer", r((0, 0), (920, 240)), [text("", 60, INK, bold=True, rich=True)]),
    el("Right", r((440, 120), (110, 110)), [img(L, "mark-right", kind="UIImage", fill=0)]),
    el("Wrong", r((440, 120), (110, 110)), [img(L, "mark-wrong", kind="UIImage", fill=0)])])
question3 = el("QuestionInfo", r((-200, 420), (620, 300)), [img(L, "question-board", sliced=True)], [
    el("Text", r((0, 0), (540, 240)), [text("", 54, bold=True)])])
l3 = {"pauseButton": ref(IG + "/PauseButton"), "keyButtons": key_refs,
      "previewText": ref(IG + "/AnswerBoard/Answer", "UIText"), "previewTextPlaceHolder": ref(IG + "/AnswerBoard/Hint", "UIText"),
      "questionInfoText": ref(IG + "/QuestionInfo/Text", "UIText"), "backButton": ref(IG + "/Keyboard/DeleteKey"), "enterButton": ref(IG + "/Keyboard/EnterKey"),
      "correctImage": ref(IG + "/AnswerBoard/Right", "UIImage"), "wrongImage": ref(IG + "/AnswerBoard/Wrong", "UIImage"),
      "rd2D": [ref(f"Canvas/Scenery/Half{i}", "Body2D") for i in range(2)],
      "level": [sprite(K3, f"climber-{i}") for i in range(7)], "zuvo": ref(IG + "/Mast/AnimationObject/Climber", "UIImage"), "pixelsPerUnit": PIXELS_PER_UNIT}
mast = el("Mast", STRETCH, None, [el("Pole", r((240, BASE_Y + 40), (120, 1000)), [img(K3, "mast")])] + steps + [climb])
wrong3 = {"name": "Base Layer", "defaultState": "Idle", "states": [state("Idle", length=0.01), state("L3Wrong", [shake("AnswerBoard", (0, -160), 26, 0.45)])],
          "transitions": back_to("Idle", ["L3Wrong"])}
write("level3", "Level3", scene("Level3", "level3", 20, "word", halves(K3, "bg-level3"),
    ("InLevel3Screen", ingame_screen("InLevel3Screen", l3, hud(IG) + [mast, question3, answer, el("Keyboard", STRETCH, None, keys)], [wrong3])),
    pause_key="Tab", level_name="拼字練習"))

# The boss battle.
BS = "boss_skin"
boss_states, boss_names = [], []
for n in (1, 2, 3):
    img_path = "Boss/Picture"
    hurt = [track(img_path, "Sprite", []), ]
    hurt[0]["keys"] = [{"time": 0, "sprite": sprite(BS, f"boss{n}-hurt")}, {"time": 0.7, "sprite": sprite(BS, f"boss{n}-hurt")}]
    flash = track(img_path, "Color", [(0, [1, 1, 1, 1]), (0.08, [1, 0.45, 0.45, 1]), (0.16, [1, 1, 1, 1]), (0.24, [1, 0.45, 0.45, 1]), (0.32, [1, 1, 1, 1])])
    boss_states += [state(f"BossCorrect{n}", hurt + [flash, shake("Boss", (0, 420), 30, 0.5)]),
                    state(f"BossWrong{n}", [pop("Boss", 0.6, 1.18), shake("Options", (0, 0), 24, 0.45)]),
                    state(f"BossOvertime{n}", [track("Boss", "AnchoredPosition", [(t / 10 * 0.7, [0, 420 + 40 * math.sin(t / 10 * math.pi)]) for t in range(11)]),
                                               shake("TimeFrame", (40, 870), 20, 0.5)])]
    boss_names += [f"BossCorrect{n}", f"BossWrong{n}", f"BossOvertime{n}"]
boss_layer = {"name": "Base Layer", "defaultState": "Idle", "states": [state("Idle", length=0.01)] + boss_states, "transitions": back_to("Idle", boss_names)}
boss_el = el("Boss", r((0, 420), (520, 520)), None, [el("Picture", STRETCH, [img(BS, "boss1", extra={"preserveAspect": True})])])
bq = el("QuestionBoard", r((0, 20), (980, 300)), [img(L, "question-board", sliced=True)], [el("Question", r((0, 0), (900, 250)), [text("", 44, bold=True)])])
write("boss", "Boss", scene("Boss", "boss", 15, "boss", [el("Background", STRETCH, [img(BS, "bg-boss")])],
    ("InBossScreen", ingame_screen("InBossScreen", {**option_fields(IG), "questionText": ref(IG + "/QuestionBoard/Question", "UIText"),
                                                     "bossImage": ref(IG + "/Boss/Picture", "Image"), "bossSkin": [sprite(BS, f"boss{n}") for n in (1, 2, 3)],
                                                     "bossDefeatedSkin": [sprite(BS, f"boss{n}-defeated") for n in (1, 2, 3)],
                                                     "defeatedImage": ref("Canvas/FinishScreen/Defeated", "UIImage")},
                                   hud(IG, boss=True) + [boss_el, bq, options(IG, -260, gap=160, size=(900, 140), font=48)], [boss_layer])), level_name="魔王挑戰",
    finish={**instance("FinishScreen"), "children": [el("Defeated", r((0, 740), (380, 380)), [img(BS, "boss1-defeated", kind="UIImage", fill=0, extra={"preserveAspect": True})])]}))
