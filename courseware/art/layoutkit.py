"""Helpers the layout generators share: elements, rects, references and writing layout documents."""
import json
import os

from svgkit import ROOT


def el(name, rect=None, comps=None, children=None, active=None):
    e = {"name": name}
    if active is not None:
        e["active"] = active
    if rect:
        e["rect"] = rect
    if comps:
        e["components"] = comps
    if children:
        e["children"] = children
    return e


def r(pos=(0, 0), size=(100, 100), amin=None, amax=None, pivot=None):
    d = {}
    if amin:
        d["anchorMin"] = list(amin)
    if amax:
        d["anchorMax"] = list(amax)
    if pivot:
        d["pivot"] = list(pivot)
    d["anchoredPosition"] = list(pos)
    d["sizeDelta"] = list(size)
    return d


STRETCH = {"anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]}


def ref(path, component=None):
    d = {"ref": path}
    if component:
        d["component"] = component
    return d


def sprite(bundle, name):
    return {"bundle": bundle, "sprite": name}


def write_json(bundle, file_name, doc, indent=1, ensure_ascii=False):
    """Writes one document of a bundle's folder, with the newline at the end the committed files have."""
    folder = os.path.join(ROOT, "bundles", bundle)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, file_name), "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=ensure_ascii, indent=indent)
        f.write("\n")


def write_layout(bundle, name, doc, indent=1):
    write_json(bundle, name + ".layout.json", doc, indent)
