"""Layout documents of the loading and title scenes and of the basic popups and pieces (python3 gen_frame_layouts.py ..)."""
import json, os, sys
ROOT = sys.argv[1]
INK = "#17324F"

# The loading bar as the preloader draws it too (PreloaderScene reads the same file).
with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "preloader", "loading-bar.json"), encoding="utf-8") as f:
    BAR = json.load(f)
BAR_FULL = BAR["size"][0] - 2 * BAR["fillInset"]

def el(name, rect=None, comps=None, children=None, active=None):
    e = {"name": name}
    if active is not None: e["active"] = active
    if rect: e["rect"] = rect
    if comps: e["components"] = comps
    if children: e["children"] = children
    return e

def r(pos=(0, 0), size=(100, 100), amin=None, amax=None, pivot=None):
    d = {}
    if amin: d["anchorMin"] = list(amin)
    if amax: d["anchorMax"] = list(amax)
    if pivot: d["pivot"] = list(pivot)
    d["anchoredPosition"] = list(pos)
    d["sizeDelta"] = list(size)
    return d

STRETCH = {"anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]}

def img(bundle, sprite, sliced=False, raycast=None, color=None):
    f = {"sprite": {"bundle": bundle, "sprite": sprite}}
    if sliced: f["type"] = "Sliced"
    if raycast is not None: f["raycastTarget"] = raycast
    if color: f["color"] = color
    return {"type": "Image", "fields": f}

def uiimg(bundle, sprite, sliced=False, raycast=None):
    c = img(bundle, sprite, sliced, raycast)
    c["type"] = "UIImage"
    return c

def text(value, size, color=INK, align="MiddleCenter", bold=False, kind="UIText", raycast=False):
    f = {"text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": raycast}
    if bold: f["fontStyle"] = "Bold"
    return {"type": kind, "fields": f}

def button(path, pressed=None, bundle="basic"):
    f = {"targetGraphic": {"ref": path, "component": "Image"} }
    if pressed:
        f["transition"] = "SpriteSwap"
        f["pressedSprite"] = {"bundle": bundle, "sprite": pressed}
    return {"type": "UIButton", "fields": f}

def labelled_button(parent, name, pos, label, primary=True, size=(320, 128)):
    sprite = "btn-primary" if primary else "btn-secondary"
    path = parent + "/" + name
    c = [uiimg("basic", sprite, sliced=True), button(path, sprite + "-pressed")]
    c[0]["type"] = "Image"
    color = "#FFFFFF" if primary else INK
    return el(name, r(pos, size), c, [el("Label", r((0, 8), (size[0] - 40, 90)), [text(label, 52, color, bold=True)])])

def write(bundle, name, doc):
    folder = os.path.join(ROOT, "bundles", bundle)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".layout.json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=2)
        f.write("\n")

def popup_root(name, size, children, comp):
    return {"kind": "template", "name": name, "root": el(name, r((0, 0), size), [img("basic", "popup-box", sliced=True), comp], children)}

# ---------------- basic: cover, popups, pieces ----------------
write("basic", "Modal", {"kind": "template", "name": "Modal", "root": el("Modal", STRETCH, [
    img("basic", "modal-cover"), {"type": "UIButton", "fields": {"transition": "None"}},
    {"type": "Modal", "fields": {"button": {"ref": "Modal"}}}])})

write("basic", "ConnectionAlertPopupBox", popup_root("ConnectionAlertPopupBox", (780, 560), [
    el("Icon", r((0, 90), (180, 180)), [img("basic", "connection-icon", raycast=False)]),
    el("Message", r((0, -130), (660, 170)), [text("網路連線中斷了！\n請檢查網路，連線後會自動繼續。", 44)]),
], {"type": "ConnectionAlertPopupBox", "fields": {"icon": {"ref": "ConnectionAlertPopupBox/Icon"}}}))

write("basic", "ContentNoticePopupBox", popup_root("ContentNoticePopupBox", (780, 520), [
    el("Icon", r((0, 120), (150, 150)), [img("basic", "connection-icon", raycast=False)]),
    el("Message", r((0, -20), (660, 110)), [text("內容更新中，請稍後再試。", 46)]),
    labelled_button("ContentNoticePopupBox", "CloseButton", (0, -160), "知道了", primary=True),
], {"type": "ContentNoticePopupBox", "fields": {"messageText": {"ref": "ContentNoticePopupBox/Message", "component": "UIText"}, "closeButton": {"ref": "ContentNoticePopupBox/CloseButton"}}}))

write("basic", "ExitGamePopupBox", popup_root("ExitGamePopupBox", (820, 560), [
    el("Question", r((0, 110), (700, 160)), [text("要離開遊戲了嗎？\n冒險進度都已經保存好囉！", 52)]),
    labelled_button("ExitGamePopupBox", "YesButton", (-180, -150), "離開", primary=False),
    labelled_button("ExitGamePopupBox", "NoButton", (180, -150), "繼續玩"),
], {"type": "ExitGamePopupBox", "fields": {"yesButton": {"ref": "ExitGamePopupBox/YesButton"}, "noButton": {"ref": "ExitGamePopupBox/NoButton"}}}))

write("basic", "FullfabsPopupBox", popup_root("FullfabsPopupBox", (860, 620), [
    el("Icon", r((0, 170), (120, 120)), [img("basic", "btn-add-popup-active", raycast=False)]),
    el("Message", r((0, 10), (740, 170)), [text("你的單字庫已經裝滿了！\n先到單字庫整理一下，再收藏新的單字吧。", 42)]),
    labelled_button("FullfabsPopupBox", "GoButton", (-190, -180), "前往單字庫", primary=True, size=(340, 128)),
    labelled_button("FullfabsPopupBox", "OkButton", (190, -180), "知道了", primary=False, size=(340, 128)),
], {"type": "FullfabsPopupBox", "fields": {"goButton": {"ref": "FullfabsPopupBox/GoButton"}, "okButton": {"ref": "FullfabsPopupBox/OkButton"}}}))

PRIVACY = (
    "這個遊戲會在你的裝置上保存：\n"
    "• 你選的年段、冊別和課次\n"
    "• 每一冊的練習成績、星星和收藏的單字\n"
    "• 音樂和音效的開關設定\n"
    "• 一組隨機產生的裝置代碼，以及下載過的課程內容\n\n"
    "連上網路時，會傳送到學習紀錄服務：\n"
    "• 裝置代碼\n"
    "• 每一冊的星星和練習進度（用來排行和備份）\n"
    "• 綁定帳號時的名稱，傳送前會加密\n\n"
    "我們不會收集你的姓名、電話或位置，也不會把資料給其他人。"
)
write("basic", "PrivacyPopup", popup_root("PrivacyPopup", (960, 1360), [
    el("Title", r((0, 560), (700, 90)), [text("隱私權說明", 60, bold=True)]),
    el("CloseButton", r((400, 600), (112, 112)), [img("basic", "icon-close"), {"type": "UIButton", "fields": {}}]),
    el("Body", r((0, 20), (820, 940)), [text(PRIVACY, 42, align="UpperLeft")]),
    labelled_button("PrivacyPopup", "OkButton", (0, -560), "我知道了", size=(360, 128)),
], {"type": "PrivacyPopupBox", "fields": {"closeButton": {"ref": "PrivacyPopup/CloseButton"}, "okButton": {"ref": "PrivacyPopup/OkButton"}}}))

write("basic", "TitleBar", {"kind": "template", "name": "TitleBar", "root": el("TitleBar",
    {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 180]},
    [img("basic", "title-bar", sliced=True, raycast=False),
     {"type": "TitleBar", "fields": {"backgraund": {"ref": "TitleBar", "component": "Image"}, "text": {"ref": "TitleBar/Text"},
      "styleImage": [{"bundle": "basic", "sprite": "title-bar"}, {"bundle": "basic", "sprite": "frame-paper"}],
      "styleTextColor": ["#FFFFFF", INK]}}],
    [el("Text", {"anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, 16], "sizeDelta": [-280, -40]}, [text("", 56, "#FFFFFF", bold=True)])])})

write("basic", "BackButton", {"kind": "template", "name": "BackButton", "root": el("BackButton",
    {"anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [24, -34], "sizeDelta": [112, 112]},
    [img("basic", "icon-back"), {"type": "UIButton", "fields": {}}, {"type": "BackButton", "fields": {"button": {"ref": "BackButton"}}}])})

# ---------------- loading ----------------
write("loading", "Loading", {"kind": "scene", "name": "Loading", "roots": [el("Canvas", None, [
    {"type": "Canvas", "fields": {}},
    {"type": "Loading", "fields": {
        "loadingBoxWidth": BAR_FULL, "loadingBox9GridWidth": BAR["fillHeight"], "loadingTextFormatter": "{0}%",
        "process": {"ref": "Canvas/BarBack/BarFill"}, "LoadingText": {"ref": "Canvas/Percent"},
        "messageText": {"ref": "Canvas/TipBoard/Tip"},
        "planeRectTransform": {"ref": "Canvas/Plane"}, "endPlaneRectTransform": {"ref": "Canvas/PlaneEnd"},
        "loadingImage": {"ref": "Canvas/State"},
        "downloadedImage": {"bundle": "loading_skin", "sprite": "icon-downloaded"},
        "needDownloadImage": {"bundle": "loading_skin", "sprite": "icon-download"}}}], [
    el("Background", STRETCH, [img("loading_skin", "loading-bg", raycast=False)]),
    el("Plane", r((-330, 130), (160, 100)), [img("loading_skin", "plane", raycast=False)]),
    el("PlaneEnd", r((330, 130), (8, 8))),
    el("BarBack", r(tuple(BAR["center"]), tuple(BAR["size"])), [img("loading_skin", "loading-bar-bg", sliced=True, raycast=False)], [
        el("BarFill", {"anchorMin": [0, 0.5], "anchorMax": [0, 0.5], "pivot": [0, 0.5], "anchoredPosition": [BAR["fillInset"], 0],
                       "sizeDelta": [BAR["fillHeight"], BAR["fillHeight"]]},
           [img("loading_skin", "loading-bar-fill", sliced=True, raycast=False)])]),
    el("State", r((-64, -80), (80, 80)), [img("loading_skin", "icon-download", raycast=False)]),
    el("Percent", r((110, -80), (200, 80)), [text("0%", 56, INK, align="MiddleLeft", bold=True, kind="Text")]),
    el("TipBoard", r((0, -330), (940, 260)), [img("basic", "frame-paper", sliced=True, raycast=False)], [
        el("Tip", r((0, 0), (840, 180)), [text("揚帆出發！正在準備下一站……", 46, kind="Text")])]),
])]})

# ---------------- title ----------------
write("title", "Title", {"kind": "scene", "name": "Title", "roots": [el("Canvas", None, [
    {"type": "Canvas", "fields": {}},
    {"type": "Title", "fields": {
        "startButton": {"ref": "Canvas/StartPrompt"}, "BG": {"ref": "Canvas/Background"},
        "clearButton": {"ref": "Canvas/ClearButton"}, "versionText": {"ref": "Canvas/Version"},
        "privacyTextButton": {"ref": "Canvas/PrivacyLink"}}},
    {"type": "KeyboardFocus", "fields": {}}], [
    el("Background", STRETCH, [img("title_skin", "title-bg"), {"type": "UIButton", "fields": {"transition": "None"}}]),
    el("NameBoard", r((0, 620), (880, 300)), [img("title_skin", "title-board", raycast=False)], [
        el("Name", r((0, -30), (760, 150)), [text("英語單字大冒險", 92, INK, bold=True, kind="Text")])]),
    el("StartPrompt", r((0, 250), (640, 130)), [img("title_skin", "start-prompt", raycast=False)], [
        el("Label", r((40, 4), (480, 100)), [text("點一下，開始冒險！", 50, INK, bold=True, kind="Text")])]),
    el("Version", {"anchorMin": [1, 0], "anchorMax": [1, 0], "pivot": [1, 0], "anchoredPosition": [-36, 30], "sizeDelta": [360, 64]},
       [text("", 38, "#FFFFFF", align="MiddleRight", kind="Text")]),
    el("PrivacyLink", {"anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [36, 30], "sizeDelta": [360, 64]},
       [text("隱私權說明", 38, "#FFFFFF", align="MiddleLeft", kind="Text", raycast=True), {"type": "UIButton", "fields": {"transition": "None"}}]),
    el("ClearButton", {"anchorMin": [1, 1], "anchorMax": [1, 1], "pivot": [1, 1], "anchoredPosition": [-24, -24], "sizeDelta": [112, 112]},
       [img("basic", "icon-close"), {"type": "UIButton", "fields": {}}]),
])]})
