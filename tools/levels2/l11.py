exec(open("/tmp/draft.py").read())
c = C(122)
c.put(4, 3, "S")
c.row(7, 11, 4)
c.put(13, 3, "u")
# warm-up: a two-high block, one jump
c.fill(17, 18, 3, 4); c.row(17, 18, 6)
c.put(23, 3, "s")
# the first wall three high: the double jump
c.fill(28, 42, 3, 5)
c.put(25, 5, "o"); c.put(26, 6, "o"); c.put(27, 7, "o")
c.row(30, 32, 6)
c.put(37, 6, "1")
# down, then a wide pit two deep (falling in only costs the climb out)
c.row(44, 46, 4)
c.clear(51, 56, 1, 2)
c.put(52, 6, "o"); c.put(54, 7, "o"); c.put(56, 6, "o")
c.put(54, 1, "h")
c.put(61, 3, "P")
# off the path: two platforms up, a skin to try on top
c.fill(63, 66, 5, 5); c.fill(68, 71, 8, 8)
c.row(63, 66, 6); c.put(70, 9, "k")
# the key on a ledge three high
c.fill(78, 88, 3, 5)
c.put(77, 7, "o"); c.put(82, 6, "K"); c.row(84, 86, 6)
c.put(95, 3, "1")
c.row(90, 93, 4)
# a step of two, then three, to the door
c.fill(103, 108, 3, 5)
c.row(100, 102, 5); c.row(104, 107, 7)
c.row(110, 112, 4)
c.put(116, 3, "D")
c.save("Level11", ["Level 11: the double jump. A wall three high that one jump cannot top, a wide pit,",
                   "the key on a ledge three high. Two slow patrollers, a skin to try off the path."])
