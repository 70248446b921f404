-- Iterators over the lists that the native functions return.
local pb = ...
local types, fields = pb.types, pb.fields

local function iterate(list)
  local i = 0
  return function()
    i = i + 1
    local e = list[i]
    if e then return e[1], e[2], e[3], e[4], e[5], e[6], e[7] end
  end
end

function pb.types() return iterate(types()) end
function pb.fields(name) return iterate(fields(name)) end
return pb
