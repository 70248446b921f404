-- UTF-8 string helpers on top of the standard utf8 library; invalid bytes count as one character each.
utf8ext = {}

--- Number of characters (invalid bytes count one each).
function utf8ext.len(s)
  local n, i, len = 0, 1, #s
  while i <= len do
    local c = s:byte(i)
    local size = c < 0x80 and 1 or c >= 0xF0 and 4 or c >= 0xE0 and 3 or c >= 0xC0 and 2 or 1
    i = i + size
    n = n + 1
  end
  return n
end

--- Characters from i to j (1-based, negative from the end), like string.sub.
function utf8ext.sub(s, i, j)
  local chars = utf8ext.chars(s)
  local n = #chars
  j = j or n
  if i < 0 then i = n + i + 1 end
  if j < 0 then j = n + j + 1 end
  if i < 1 then i = 1 end
  if j > n then j = n end
  if i > j then return "" end
  return table.concat(chars, "", i, j)
end

--- The characters of s as an array of strings.
function utf8ext.chars(s)
  local chars, i, len = {}, 1, #s
  while i <= len do
    local c = s:byte(i)
    local size = c < 0x80 and 1 or c >= 0xF0 and 4 or c >= 0xE0 and 3 or c >= 0xC0 and 2 or 1
    chars[#chars + 1] = s:sub(i, i + size - 1)
    i = i + size
  end
  return chars
end

--- Whether s is valid UTF-8.
function utf8ext.valid(s) return utf8.len(s) ~= nil end

--- Cuts s to at most `max` characters, appending `suffix` when cut.
function utf8ext.truncate(s, max, suffix)
  if utf8ext.len(s) <= max then return s end
  return utf8ext.sub(s, 1, max) .. (suffix or "")
end
