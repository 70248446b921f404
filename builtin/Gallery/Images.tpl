{
  "format": 1,
  "root": {
    "name": "ImagesPanel",
    "components": [
      {
        "id": 37,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0,
            0
          ],
          "AnchorMax": [
            1,
            1
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ]
        }
      },
      {
        "type": "GameSpace.UGF_Image",
        "fields": {
          "Sprite": {
            "asset": "Gallery/Art/Gallery.spriteatlas#Frame"
          },
          "Type": "Sliced",
          "RaycastTarget": false
        },
        "id": 38
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 39,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                600,
                48
              ],
              "AnchoredPosition": [
                28,
                398,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "图片 Images",
              "FontSize": 36,
              "Color": [
                1.0,
                0.8235,
                0.4784,
                1.0
              ],
              "Alignment": "MiddleLeft",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 40
          }
        ]
      },
      {
        "name": "Sliced",
        "components": [
          {
            "id": 1,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                240,
                130
              ],
              "AnchoredPosition": [
                30,
                250,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Sprite": {
                "asset": "Gallery/Art/Gallery.spriteatlas#Frame"
              },
              "Type": "Sliced",
              "RaycastTarget": false
            },
            "id": 2
          }
        ]
      },
      {
        "name": "SlicedLabel",
        "components": [
          {
            "id": 3,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                260,
                40
              ],
              "AnchoredPosition": [
                20,
                206,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "九宫格 Sliced",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 4
          }
        ]
      },
      {
        "name": "FillTrack",
        "components": [
          {
            "id": 5,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                240,
                50
              ],
              "AnchoredPosition": [
                300,
                290,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.0824,
                0.1059,
                0.149,
                1.0
              ],
              "RaycastTarget": false
            },
            "id": 6
          }
        ]
      },
      {
        "name": "Filled",
        "components": [
          {
            "id": 7,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                240,
                50
              ],
              "AnchoredPosition": [
                300,
                290,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Sprite": {
                "asset": "Gallery/Art/Gallery.spriteatlas#Bar"
              },
              "Type": "Filled",
              "FillMethod": "Horizontal",
              "FillOrigin": 0,
              "FillAmount": 0.3,
              "RaycastTarget": false
            },
            "id": 8
          }
        ]
      },
      {
        "name": "FilledLabel",
        "components": [
          {
            "id": 9,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                260,
                40
              ],
              "AnchoredPosition": [
                290,
                206,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "填充 Filled 0.3",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 10
          }
        ]
      },
      {
        "name": "Colour",
        "components": [
          {
            "id": 11,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                130,
                130
              ],
              "AnchoredPosition": [
                580,
                250,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Sprite": {
                "asset": "Gallery/Art/Gallery.spriteatlas#Emblem"
              },
              "RaycastTarget": false
            },
            "id": 12
          }
        ]
      },
      {
        "name": "ColourLabel",
        "components": [
          {
            "id": 13,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                170,
                40
              ],
              "AnchoredPosition": [
                560,
                206,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "原色 Colour",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 14
          }
        ]
      },
      {
        "name": "Grey",
        "components": [
          {
            "id": 15,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                130,
                130
              ],
              "AnchoredPosition": [
                740,
                250,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Sprite": {
                "asset": "Gallery/Art/Gallery.spriteatlas#Emblem"
              },
              "Material": {
                "asset": "Gallery/Art/Grey.mat"
              },
              "RaycastTarget": false
            },
            "id": 16
          }
        ]
      },
      {
        "name": "GreyLabel",
        "components": [
          {
            "id": 17,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                170,
                40
              ],
              "AnchoredPosition": [
                720,
                206,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "灰度 Grey",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 18
          }
        ]
      },
      {
        "name": "Raw",
        "components": [
          {
            "id": 19,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                110,
                130
              ],
              "AnchoredPosition": [
                900,
                250,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_RawImage",
            "fields": {
              "Texture": {
                "asset": "Gallery/Art/Pattern.png"
              },
              "RaycastTarget": false
            },
            "id": 20
          }
        ]
      },
      {
        "name": "RawLabel",
        "components": [
          {
            "id": 21,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                150,
                40
              ],
              "AnchoredPosition": [
                880,
                206,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "原图 Raw",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 22
          }
        ]
      },
      {
        "name": "Disc",
        "components": [
          {
            "id": 23,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                130,
                130
              ],
              "AnchoredPosition": [
                95,
                125,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_CircleImage",
            "fields": {
              "Color": [
                0.2902,
                0.7843,
                0.6902,
                1.0
              ],
              "fill": true,
              "segements": 64
            },
            "id": 24
          }
        ]
      },
      {
        "name": "DiscLabel",
        "components": [
          {
            "id": 25,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                170,
                40
              ],
              "AnchoredPosition": [
                10,
                16,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "圆 Disc",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 26
          }
        ]
      },
      {
        "name": "PictureDisc",
        "components": [
          {
            "id": 27,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                130,
                130
              ],
              "AnchoredPosition": [
                275,
                125,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_CircleImage",
            "fields": {
              "sprite": {
                "asset": "Gallery/Art/Gallery.spriteatlas#Emblem"
              },
              "fill": true,
              "fillPercent": 0.75,
              "segements": 64
            },
            "id": 28
          }
        ]
      },
      {
        "name": "PictureDiscLabel",
        "components": [
          {
            "id": 29,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                170,
                40
              ],
              "AnchoredPosition": [
                190,
                16,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "扇形 Sector",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 30
          }
        ]
      },
      {
        "name": "Ring",
        "components": [
          {
            "id": 31,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                130,
                130
              ],
              "AnchoredPosition": [
                455,
                125,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_CircleImage",
            "fields": {
              "Color": [
                0.9412,
                0.6275,
                0.1882,
                1.0
              ],
              "fill": false,
              "thickness": 18,
              "segements": 64
            },
            "id": 32
          }
        ]
      },
      {
        "name": "RingLabel",
        "components": [
          {
            "id": 33,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                170,
                40
              ],
              "AnchoredPosition": [
                370,
                16,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "环 Ring",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 34
          }
        ]
      },
      {
        "name": "Note",
        "components": [
          {
            "id": 35,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                430,
                130
              ],
              "AnchoredPosition": [
                580,
                60,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "灰度材质：饱和度 0\nGrey: saturation 0\n圆形命中跟随形状 Hits follow the disc",
              "FontSize": 24,
              "Color": [
                0.5412,
                0.5765,
                0.651,
                1.0
              ],
              "Alignment": "MiddleLeft",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 36
          }
        ]
      }
    ]
  }
}
