"""Layout documents of the learning screens, their templates and popups, and the navigation bar."""

from layoutkit import STRETCH, el, r, ref, write_layout

INK = "#17324F"
WHITE = "#FFFFFF"


def top(pos, size, pivot=(0.5, 1)):
    return r(pos, size, (0.5, 1), (0.5, 1), pivot)


def bottom(pos, size, pivot=(0.5, 0)):
    return r(pos, size, (0.5, 0), (0.5, 0), pivot)


def comp(kind, **fields):
    return {"type": kind, "fields": fields}


def img(bundle, sprite, sliced=False, raycast=None, color=None, kind="Image"):
    f = {"sprite": {"bundle": bundle, "sprite": sprite}}
    if sliced:
        f["type"] = "Sliced"
    if raycast is not None:
        f["raycastTarget"] = raycast
    if color:
        f["color"] = color
    return {"type": kind, "fields": f}


def text(value, size, color=INK, align="MiddleCenter", bold=False, kind="UIText", raycast=False, rich=None, **extra):
    f = {"text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": raycast}
    if bold:
        f["fontStyle"] = "Bold"
    if rich is not None:
        f["richText"] = rich
    f.update(extra)
    return {"type": kind, "fields": f}


def button(path, pressed=None, bundle="basic", transition=None):
    f = {"targetGraphic": ref(path, "Image")}
    if pressed:
        f["transition"] = "SpriteSwap"
        f["pressedSprite"] = {"bundle": bundle, "sprite": pressed}
    elif transition:
        f["transition"] = transition
    return {"type": "UIButton", "fields": f}


def icon_button(parent, name, rect, bundle, sprite, label=None, label_size=34, label_color=WHITE):
    path = parent + "/" + name
    children = None
    if label:
        children = [el("Label", r((0, -rect["sizeDelta"][1] / 2 - 24), (220, 50)),
                       [text(label, label_size, label_color, bold=True)])]
    return el(name, rect, [img(bundle, sprite), button(path)], children)


def vertical(spacing, padding=None, align="UpperCenter", control_height=False, control_width=False):
    f = {"spacing": spacing, "childAlignment": align, "childControlHeight": control_height,
         "childControlWidth": control_width, "childForceExpandHeight": False, "childForceExpandWidth": False}
    if padding:
        f["padding"] = padding
    return {"type": "VerticalLayoutGroup", "fields": f}


def write(bundle, name, doc):
    write_layout(bundle, name, doc, indent=2)


def template(name, root):
    return {"kind": "template", "name": name, "root": root}


def scene(name, canvas_components, children, arrows_step_screen=False):
    focus = comp("KeyboardFocus", arrowsStepScreen=True) if arrows_step_screen else comp("KeyboardFocus")
    return {"kind": "scene", "name": name,
            "roots": [el("Canvas", None, [comp("Canvas")] + canvas_components + [focus], children)]}


def instance(name, bundle, template_name, **extra):
    e = {"name": name, "template": {"bundle": bundle, "template": template_name}}
    e.update(extra)
    return e


def title_bar(content=""):
    """"basic"'s title bar; without content it shows the chosen system and volume, or what the screen writes."""
    fields = {"TitleBar": {"content": content}} if content else None
    return instance("TitleBar", "basic", "TitleBar", **({"fields": fields} if fields else {}))


def back_button():
    return instance("BackButton", "basic", "BackButton")


def prompt(words):
    """A line of guidance on a paper strip under the title bar."""
    return el("Prompt", top((0, -214), (760, 110)), [img("basic", "frame-paper", sliced=True, raycast=False)],
              [el("Text", r((0, 0), (700, 90)), [text(words, 48, INK, bold=True)])])


def backdrop(bundle, sprite, name="BG"):
    return el(name, STRETCH, [img(bundle, sprite, raycast=False)])


# ---------------- nav: the bottom navigation bar ----------------
NAV_BUTTONS = [("ProfileButton", "nav-profile", "個人"), ("GiftButton", "nav-gift", "禮物"), ("MywordsButton", "nav-mywords", "單字庫"),
               ("SettingButton", "nav-setting", "設定"), ("RankButton", "nav-rank", "排行")]
write("nav", "NavBottomBar", template("NavBottomBar", el(
    "NavBottomBar", {"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [0, 230]},
    [img("nav", "nav-bar", sliced=True),
     comp("NavBottomBar", **{n[0].lower() + n[1:]: ref("NavBottomBar/" + n) for n, _, _ in NAV_BUTTONS})],
    [icon_button("NavBottomBar", n, r((-432 + 216 * i, 26), (136, 136)), "nav", s, label, 32)
     for i, (n, s, label) in enumerate(NAV_BUTTONS)])))


# ---------------- chooseedusystem ----------------
write("chooseedusystem", "ChooseEduSystem", scene("ChooseEduSystem", [comp("ChooseEduSystem")], [
    backdrop("chooseedusystem_skin", "harbour-bg"),
    title_bar(content="選擇學制"),
    back_button(),
    prompt("你在哪個學校學英文呢？"),
    el("EduSystemListContent", r((0, -90), (900, 1060)), [vertical(48)]),
]))
write("chooseedusystem_skin", "EduSystemButton", template("EduSystemButton", el(
    "EduSystemButton", r((0, 0), (900, 300)), [img("chooseedusystem_skin", "edu_J"), button("EduSystemButton")],
    [el("Shadow", r((176, 4), (500, 160)), [text("", 96, INK, bold=True)]),
     el("Name", r((170, 10), (500, 160)), [text("", 96, WHITE, bold=True)])])))


# ---------------- choosevolume ----------------
write("choosevolume", "ChooseVolume", scene("ChooseVolume", [comp(
    "ChooseVolume", titleText=ref("Canvas/TitleBar/Text"), volumeListContent=ref("Canvas/VolumeList/Viewport/VolumeListContent"))], [
    backdrop("chooseedusystem_skin", "harbour-bg"),
    title_bar(),
    back_button(),
    prompt("選一冊課本，出發吧！"),
    el("VolumeList", r((0, -20), (800, 1000)), [
        comp("ScrollArea", content=ref("Canvas/VolumeList/Viewport/VolumeListContent"),
             viewport=ref("Canvas/VolumeList/Viewport"), horizontal=False),
        comp("ScrollKeys", scrollArea=ref("Canvas/VolumeList", "ScrollArea"))], [
        el("Viewport", STRETCH, [comp("RectMask")], [
            el("VolumeListContent", r((0, 0), (0, 1200), (0, 1), (1, 1), (0.5, 1)), [
                vertical(36, {"left": 0, "right": 0, "top": 10, "bottom": 10}),
                comp("ContentSizeFitter", verticalFit="PreferredSize")])])]),
]))
write("choosevolume_skin", "VolumeButton", template("VolumeButton", el(
    "VolumeButton", r((0, 0), (720, 180)),
    [img("choosevolume_skin", "btn-volume", sliced=True), button("VolumeButton", "btn-volume-pressed", "choosevolume_skin")],
    [el("Label", r((0, 12), (600, 120)), [text("", 64, INK, bold=True)])])))


# ---------------- chooselesson: the sea chart ----------------
write("chooselesson", "ChooseLesson", scene("ChooseLesson", [comp("ChooseLesson", baseHeight=75)], [
    el("Chart", STRETCH, [
        comp("ScrollArea", content=ref("Canvas/Chart/NauticalStage"), viewport=ref("Canvas/Chart"),
             horizontal=False, movementType="Clamped", inertia=True, scrollSensitivity=120),
        comp("ScrollKeys", scrollArea=ref("Canvas/Chart", "ScrollArea"), coveredTop=190, coveredBottom=240)], [
        el("NauticalStage", r((0, 0), (0, 1920), (0, 1), (1, 1), (0.5, 1)), None, [
            el("NauticalBG", r((0, 0), (0, 1920), (0, 0), (1, 0), (0.5, 0)), [comp("Image", raycastTarget=False)])])]),
    instance("TitleBar", "basic", "TitleBar", overrides={"Text": {"active": False}},
             children=[el("Title", {"anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, 16], "sizeDelta": [-280, -40]},
                          [text("", 56, WHITE, bold=True)])]),
    back_button(),
    instance("NavBottomBar", "nav", "NavBottomBar"),
]))


def island_template(name, size, sign, stars):
    """A lesson or boss island: picture, button, sign text and stars above the sign."""
    w, h = size
    sx, sy, sw, sh = sign
    star = 84
    gap = 8
    total = stars * star + (stars - 1) * gap
    star_els = []
    for i in range(stars):
        x = sx + sw / 2 - total / 2 + i * (star + gap)
        star_els.append(el(f"Star_{i + 1}", r((x, -(sy - star + 6)), (star, star), (0, 1), (0, 1), (0, 1)),
                           [img("basic", "Star_disabled", raycast=False)]))
    return template(name, el(
        name, r((0, 0), (w, h), (0, 0), (0, 0), (0, 0)),
        [img("chooselesson_skin", "island_1" if name == "Island" else "boss_1"), button(name, transition="ColorTint"),
         comp("IslandUI")],
        [el("LessonTitle", r((sx, -sy), (sw, sh), (0, 1), (0, 1), (0, 1)),
            [text("", 40 if name == "Island" else 38, INK, bold=True)])] + star_els))


write("basic", "Island", island_template("Island", (360, 300), (90, 190, 180, 70), 3))
write("basic", "Boss", island_template("Boss", (420, 360), (110, 240, 200, 76), 1))


def option(parent, name, pos, size, sprite, label, star=False):
    path = parent + "/" + name
    children = [el("Label", r((0, -size[1] / 2 - 34), (size[0] + 40, 56)), [text(label, 40, INK, bold=True)])]
    if star:
        children.append(el("Star", r((size[0] / 2 - 28, size[1] / 2 - 28), (80, 80)), [img("basic", "Star_disabled", raycast=False)]))
    return el(name, r(pos, size), [img("chooselesson_skin", sprite), button(path)], children)


P_ = "LessonPopupBox"
write("chooselesson_skin", "LessonPopupBox", template("LessonPopupBox", el(
    P_, r((0, 0), (940, 1240)), [img("basic", "popup-box", sliced=True), comp("UIButton", transition="None")], [
        el("Title", r((0, 520), (700, 100)), [text("", 64, INK, bold=True)]),
        el("CloseButton", r((410, 560), (112, 112)), [img("basic", "icon-close"), button(P_ + "/CloseButton")]),
        el("LearnHeading", r((0, 400), (760, 60)), [text("學習", 44, "#8A5426", bold=True)]),
        option(P_, "WordsButton", (-290, 230), (256, 200), "btn-option-words", "單字表"),
        option(P_, "Sentence1Button", (0, 230), (256, 200), "btn-option-dialog", "課文"),
        option(P_, "Sentence2Button", (290, 230), (256, 200), "btn-option-reading", "課文"),
        el("GameHeading", r((0, 10), (760, 60)), [text("挑戰", 44, "#8A5426", bold=True)]),
        option(P_, "Game1Button", (-290, -160), (256, 200), "btn-game1", "翻譯", True),
        option(P_, "Game2Button", (0, -160), (256, 200), "btn-game2", "聽力", True),
        option(P_, "Game3Button", (290, -160), (256, 200), "btn-game3", "拼字", True),
        el("Hint", r((0, -470), (800, 120)), [text("每個挑戰全部答對過一次，就能點亮星星！", 38, "#5E3715")]),
    ])))


def layout_element(**fields):
    return {"type": "LayoutElement", "fields": fields}


def scroll_list(name, content_name, extra=None, rect=None):
    """A vertical scroll area over a column anchored at its top; PageUp/PageDown and the wheel scroll it."""
    path = "Canvas/" + name
    comps = [comp("ScrollArea", content=ref(path + "/" + content_name), viewport=ref(path), horizontal=False, movementType="Clamped",
                  scrollSensitivity=120),
             comp("RectMask"), comp("ScrollKeys", scrollArea=ref(path, "ScrollArea"))] + (extra or [])
    return el(name, rect or {"anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, -100], "sizeDelta": [-60, -240]}, comps,
              [el(content_name, r((0, 0), (0, 1000), (0, 1), (1, 1), (0.5, 1)))])


# ---------------- lessonwords ----------------
write("lessonwords", "LessonWords", scene("LessonWords", [comp("LessonWords", wordsContent=ref("Canvas/WordList", "WordListView"))], [
    backdrop("lessonwords_skin", "lesson-bg"),
    scroll_list("WordList", "WordsContent", [comp("WordListView", content=ref("Canvas/WordList/WordsContent"), viewport=ref("Canvas/WordList"),
                                                  spacing=24, padding=24)]),
    title_bar(content="單字表"),
    back_button(),
]))

W_ = "WordBox"
write("lessonwords_skin", "WordBox", template("WordBox", el(
    W_, r((0, 0), (960, 200)),
    [img("lessonwords_skin", "word-card", sliced=True), button(W_, transition="ColorTint"),
     comp("WordBox", addButton=ref(W_ + "/AddButton"), addButtonImage=ref(W_ + "/AddButton", "Image"),
          word=ref(W_ + "/Word"), translationText=ref(W_ + "/Translation"))], [
        el("Word", r((70, -22), (680, 90), (0, 1), (0, 1), (0, 1)), [text("", 64, INK, "MiddleLeft", bold=True, horizontalOverflow="Overflow")]),
        el("Translation", r((70, 22), (700, 70), (0, 0), (0, 0), (0, 0)), [text("", 44, "#3A5570", "MiddleLeft")]),
        el("AddButton", r((-40, 0), (120, 120), (1, 0.5), (1, 0.5), (1, 0.5)), [img("lessonwords_skin", "btn-add"), button(W_ + "/AddButton")]),
    ])))


def word_popup():
    root = "WordPopupBox"
    frame = root + "/PopupFrame"
    fields = dict(
        closeButton=ref(frame + "/CloseButton"), playWordButton=ref(frame + "/Header/PlayWordButton"),
        playExButton=ref(frame + "/ExampleGroup/PlayExButton"), favoriteButton=ref(frame + "/Buttons/FavoriteButton"),
        leftButton=ref(frame + "/Buttons/LeftButton"), rightButton=ref(frame + "/Buttons/RightButton"),
        favoriteButtonImage=ref(frame + "/Buttons/FavoriteButton", "Image"), background=ref(frame, "Image"),
        noramlBGImage={"bundle": "lessonwords_skin", "sprite": "popup-word"},
        sentenceBGImage={"bundle": "lessonwords_skin", "sprite": "popup-word-sentence"},
        popupWord=ref(frame + "/Header/Word"), popupTranslation=ref(frame + "/TranslationGroup/Translation"),
        popupPronouncing=ref(frame + "/Pronouncing"), popupExample=ref(frame + "/ExampleGroup/Example"),
        popupExampleTranslation=ref(frame + "/ExampleGroup/ExampleTranslation"))
    group = {"type": "VerticalLayoutGroup", "fields": {"spacing": 8, "childControlHeight": True, "childControlWidth": True,
                                                       "childForceExpandHeight": False, "childForceExpandWidth": True}}
    return template(root, el(root, r((0, 0), (960, 1000)), [comp("WordPopupBox", **fields)], [
        el("PopupFrame", r((0, 0), (960, 1000)), [
            img("lessonwords_skin", "popup-word", sliced=True), comp("UIButton", transition="None"),
            {"type": "VerticalLayoutGroup", "fields": {"spacing": 22, "childAlignment": "UpperCenter", "childControlHeight": True,
                                                       "childControlWidth": True, "childForceExpandHeight": False, "childForceExpandWidth": True,
                                                       "padding": {"left": 90, "right": 90, "top": 90, "bottom": 80}}},
            comp("ContentSizeFitter", verticalFit="PreferredSize")], [
            el("Header", r((0, 0), (780, 140)), [layout_element(preferredHeight=140)], [
                el("Word", r((-70, 0), (640, 140)), [text("", 92, INK, "MiddleLeft", bold=True)]),
                el("PlayWordButton", r((0, 0), (120, 120), (1, 0.5), (1, 0.5), (1, 0.5)), [img("lessonwords_skin", "btn-play-word"), button(frame + "/Header/PlayWordButton")]),
            ]),
            el("Pronouncing", r((0, 0), (780, 70)), [text("", 50, "#1573B8", "MiddleLeft")]),
            el("TranslationGroup", r((0, 0), (780, 80)), [group], [
                el("Translation", r((0, 0), (780, 80)), [text("", 52, INK, "UpperLeft", bold=True)])]),
            el("Rule", r((0, 0), (780, 6)), [layout_element(preferredHeight=6), comp("Image", color="#C9A66B80", raycastTarget=False)]),
            el("ExampleGroup", r((0, 0), (780, 200)), [dict(group, fields=dict(group["fields"], padding={"left": 0, "right": 140, "top": 0, "bottom": 0})),
                                                     comp("LayoutElement", minHeight=130)], [
                el("Example", r((0, 0), (640, 80)), [text("", 46, INK, "UpperLeft")]),
                el("ExampleTranslation", r((0, 0), (640, 70)), [text("", 40, "#5E3715", "UpperLeft")]),
                el("PlayExButton", r((0, 0), (120, 120), (1, 0.5), (1, 0.5), (1, 0.5)),
                   [img("lessonwords_skin", "btn-play-example"), button(frame + "/ExampleGroup/PlayExButton"), layout_element(ignoreLayout=True)]),
            ]),
            el("Buttons", r((0, 0), (780, 150)), [layout_element(preferredHeight=150)], [
                el("LeftButton", r((-300, 0), (120, 120)), [img("lessonwords_skin", "btn-arrow-left"), button(frame + "/Buttons/LeftButton")]),
                el("FavoriteButton", r((0, 0), (130, 130)), [img("basic", "btn-add-popup"), button(frame + "/Buttons/FavoriteButton", transition="None")]),
                el("RightButton", r((300, 0), (120, 120)), [img("lessonwords_skin", "btn-arrow-right"), button(frame + "/Buttons/RightButton")]),
            ]),
            el("CloseButton", r((20, 20), (112, 112), (1, 1), (1, 1), (1, 1)),
               [img("basic", "icon-close"), button(frame + "/CloseButton"), layout_element(ignoreLayout=True)]),
        ])]))


write("lessonwords_skin", "WordPopupBox", word_popup())


def player_bar(path):
    """The player along the bottom: previous, play/pause, stop, next."""
    bar = path + "/PlayerBar"
    return el("PlayerBar", {"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [0, 240]},
              [img("lessonsentences_skin", "player-bar", sliced=True)], [
        el("PreButton", r((-330, 0), (140, 140)), [img("lessonsentences_skin", "btn-prev-disable"), button(bar + "/PreButton")]),
        el("PlayButton", r((-110, 0), (160, 160)), [img("lessonsentences_skin", "btn-play"), button(bar + "/PlayButton")]),
        el("StopButton", r((110, 0), (140, 140)), [img("lessonsentences_skin", "btn-stop"), button(bar + "/StopButton")]),
        el("NextButton", r((330, 0), (140, 140)), [img("lessonsentences_skin", "btn-next"), button(bar + "/NextButton")]),
    ])


def player_fields(path):
    bar = path + "/PlayerBar/"
    return dict(preButton=ref(bar + "PreButton"), nextButton=ref(bar + "NextButton"), playButton=ref(bar + "PlayButton"), stopButton=ref(bar + "StopButton"))


# ---------------- lessonsentences ----------------
write("lessonsentences", "LessonSentences", scene("LessonSentences", [comp(
    "LessonSentences", titleText=ref("Canvas/TitleBar/Text"), lessonText=ref("Canvas/LessonBoard/LessonName"),
    frameView=ref("Canvas/FrameView"), frameContent=ref("Canvas/FrameView/FrameContent"), **player_fields("Canvas"))], [
    backdrop("lessonsentences_skin", "lesson-bg"),
    el("FrameView", {"anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, -10], "sizeDelta": [-60, -580]}, [
        comp("ScrollArea", content=ref("Canvas/FrameView/FrameContent"), viewport=ref("Canvas/FrameView"), horizontal=False,
             movementType="Clamped", scrollSensitivity=120),
        comp("RectMask"), comp("ScrollKeys", scrollArea=ref("Canvas/FrameView", "ScrollArea"))], [
        el("FrameContent", r((0, 0), (0, 1000), (0, 1), (1, 1), (0.5, 1)), [
            {"type": "VerticalLayoutGroup", "fields": {"spacing": 22, "childAlignment": "UpperCenter", "childControlHeight": True, "childControlWidth": True,
                                                       "childForceExpandHeight": False, "childForceExpandWidth": True,
                                                       "padding": {"left": 0, "right": 0, "top": 16, "bottom": 16}}},
            comp("ContentSizeFitter", verticalFit="PreferredSize")])]),
    title_bar(),
    back_button(),
    el("LessonBoard", top((0, -190), (760, 100)), [img("basic", "sign-wood", sliced=True, raycast=False)], [
        el("LessonName", r((0, 2), (700, 90)), [text("", 46, WHITE, bold=True)])]),
    player_bar("Canvas"),
], arrows_step_screen=True))

write("lessonsentences_skin", "SentenceBox", template("SentenceBox", el(
    "SentenceBox", r((0, 0), (1000, 160)),
    [img("basic", "bg-per-list2", sliced=True), button("SentenceBox", transition="ColorTint"),
     {"type": "VerticalLayoutGroup", "fields": {"childControlHeight": True, "childControlWidth": True, "childForceExpandHeight": False,
                                                "childForceExpandWidth": True, "padding": {"left": 50, "right": 50, "top": 34, "bottom": 44}}}], [
        el("LeftItem", r((0, 0), (900, 80)), [
            {"type": "VerticalLayoutGroup", "fields": {"childControlHeight": True, "childControlWidth": True, "childForceExpandHeight": False,
                                                       "childForceExpandWidth": True}}], [
            el("Sentence", r((0, 0), (900, 80)), [text("", 50, INK, "UpperLeft", rich=True, lineSpacing=1.1)])])])))


# ---------------- lessonsentencedetail ----------------
D_ = "Canvas/Card"
write("lessonsentencedetail", "LessonSentenceDetail", scene("LessonSentenceDetail", [comp(
    "LessonSentenceDetail", sentenceText=ref(D_ + "/Sentence"), sentenceEvent=ref(D_ + "/Sentence", "PointerReceiver"),
    translationText=ref(D_ + "/Translation"), translationTextNormal=ref(D_ + "/TranslationNormal"),
    backButton=ref("Canvas/BackButton", "UIButton"), **player_fields("Canvas"))], [
    backdrop("lessonsentences_skin", "lesson-bg"),
    title_bar(content="句子練習"),
    back_button(),
    el("Card", r((0, 90), (980, 1180)), [img("lessonsentences_skin", "detail-card", sliced=True, raycast=False)], [
        el("Hint", top((0, -60), (840, 60)), [text("點一下藍色的單字，看看它的意思", 36, "#8A5426")]),
        el("Sentence", top((0, -150), (840, 560)), [text("", 72, INK, "UpperLeft", raycast=True, rich=True, lineSpacing=1.15), comp("PointerReceiver")]),
        el("Rule", r((0, -170), (840, 6)), [comp("Image", color="#C9A66B80", raycastTarget=False)]),
        el("Translation", r((0, -340), (840, 300)), [text("", 52, "#5E3715", "UpperLeft", rich=True)]),
        el("TranslationNormal", r((0, -340), (840, 300)), [text("", 52, "#5E3715", "UpperLeft", rich=False)]),
    ]),
    player_bar("Canvas"),
], arrows_step_screen=True))
