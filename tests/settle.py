#!/usr/bin/python3
"""Runs a command that presses keys and prints how many ms after it ended a window last changed.

Usage: settle.py WINDOW WxH+X+Y [WxH+X+Y ...] -- COMMAND...

The parts of the window named are read straight from the X server every few milliseconds, from before the command
starts until they have held still for two seconds after it ended, so the time printed is the window's own and not
the time a screenshot tool takes to start. A change is timed from when the read that saw it returned, so the time is
never shorter than the real one. Exits 1 if the window was still changing 30 s after the command ended.
"""

import ctypes
import subprocess
import sys
import time

ZPIXMAP = 2
ALL_PLANES = ctypes.c_ulong(0xFFFFFFFF)


class XImage(ctypes.Structure):
    # The leading fields of Xlib's XImage, up to the row stride.
    _fields_ = [
        ("width", ctypes.c_int),
        ("height", ctypes.c_int),
        ("xoffset", ctypes.c_int),
        ("format", ctypes.c_int),
        ("data", ctypes.POINTER(ctypes.c_char)),
        ("byte_order", ctypes.c_int),
        ("bitmap_unit", ctypes.c_int),
        ("bitmap_bit_order", ctypes.c_int),
        ("bitmap_pad", ctypes.c_int),
        ("depth", ctypes.c_int),
        ("bytes_per_line", ctypes.c_int),
    ]


def main():
    split = sys.argv.index("--")
    window = int(sys.argv[1], 0)
    rects = []
    for part in sys.argv[2:split]:
        size, x, y = part.replace("+", " ").split()
        w, h = size.split("x")
        rects.append((int(x), int(y), int(w), int(h)))
    command = sys.argv[split + 1 :]

    xlib = ctypes.cdll.LoadLibrary("libX11.so.6")
    xlib.XOpenDisplay.restype = ctypes.c_void_p
    xlib.XOpenDisplay.argtypes = [ctypes.c_char_p]
    xlib.XGetImage.restype = ctypes.POINTER(XImage)
    xlib.XGetImage.argtypes = [
        ctypes.c_void_p,
        ctypes.c_ulong,
        ctypes.c_int,
        ctypes.c_int,
        ctypes.c_uint,
        ctypes.c_uint,
        ctypes.c_ulong,
        ctypes.c_int,
    ]
    xlib.XDestroyImage.argtypes = [ctypes.POINTER(XImage)]
    display = xlib.XOpenDisplay(None)
    if not display:
        sys.exit("settle.py: no display")

    def look():
        parts = []
        for x, y, w, h in rects:
            image = xlib.XGetImage(display, window, x, y, w, h, ALL_PLANES, ZPIXMAP)
            if not image:
                sys.exit("settle.py: the window could not be read")
            parts.append(ctypes.string_at(image.contents.data, image.contents.bytes_per_line * h))
            xlib.XDestroyImage(image)
        return b"".join(parts)

    before = look()
    keys = subprocess.Popen(command)
    last_change = None
    while keys.poll() is None:
        now = look()
        if now != before:
            before, last_change = now, time.time_ns()
        time.sleep(0.002)
    if keys.returncode != 0:
        sys.exit(f"settle.py: {command[0]} failed")
    last_key = time.time_ns()
    last_change = max(last_change or last_key, last_key)
    while time.time_ns() - last_change < 2_000_000_000:
        now = look()
        seen = time.time_ns()
        if now != before:
            before, last_change = now, seen
        if seen - last_key > 30_000_000_000:
            sys.exit(1)
        time.sleep(0.002)
    print((last_change - last_key) // 1_000_000)


main()
