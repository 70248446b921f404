{
  "format": 1,
  "root": {
    "name": "GameplayPanel",
    "components": [
      {
        "id": 222,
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
        "id": 223,
        "type": "Engine.UI.Image",
        "fields": {
          "Color": [
            0.1608,
            0.1765,
            0.2118,
            1.0
          ],
          "RaycastTarget": false
        }
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 224,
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
                1000,
                60
              ],
              "AnchoredPosition": [
                0,
                340,
                0
              ]
            }
          },
          {
            "id": 225,
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "玩法 Gameplay · 引导 Guide · 路径 Path · 血条 Health",
              "FontSize": 36,
              "Color": [
                0.92,
                0.93,
                0.96,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            }
          }
        ]
      },
      {
        "name": "Guide",
        "components": [
          {
            "id": 202,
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
                440,
                300
              ],
              "AnchoredPosition": [
                20,
                30,
                0
              ]
            }
          }
        ],
        "children": [
          {
            "name": "Button",
            "components": [
              {
                "id": 203,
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
                    440,
                    300
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "id": 201,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.95,
                    0.55,
                    0.15,
                    1.0
                  ],
                  "RaycastTarget": true
                }
              },
              {
                "id": 204,
                "type": "Engine.UI.Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 201
                  },
                  "Transition": "None"
                }
              }
            ],
            "children": [
              {
                "name": "Label",
                "components": [
                  {
                    "id": 205,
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
                    "id": 206,
                    "type": "Engine.UI.Text",
                    "fields": {
                      "Content": "按钮 Button",
                      "FontSize": 36,
                      "Color": [
                        0.92,
                        0.93,
                        0.96,
                        1.0
                      ],
                      "Alignment": "MiddleCenter",
                      "VerticalOverflow": "Overflow",
                      "RaycastTarget": false
                    }
                  }
                ]
              }
            ]
          },
          {
            "name": "Target",
            "components": [
              {
                "id": 207,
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
                    120,
                    120
                  ],
                  "AnchoredPosition": [
                    60,
                    100,
                    0
                  ]
                }
              },
              {
                "id": 261,
                "type": "Engine.Animation.PlayableDirector",
                "fields": {
                  "PlayableAsset": {
                    "asset": "Gallery/Art/GuideTarget.anim"
                  },
                  "PlayOnAwake": true
                }
              }
            ]
          },
          {
            "name": "Mask",
            "components": [
              {
                "id": 208,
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
                    440,
                    300
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "id": 209,
                "type": "GameSpace.GuideMask",
                "fields": {
                  "Color": [
                    0.02,
                    0.03,
                    0.08,
                    0.85
                  ]
                }
              }
            ]
          }
        ]
      },
      {
        "name": "Path",
        "components": [
          {
            "id": 210,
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
                300
              ],
              "AnchoredPosition": [
                490,
                30,
                0
              ]
            }
          },
          {
            "id": 211,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.12,
                0.13,
                0.16,
                1.0
              ],
              "RaycastTarget": false
            }
          },
          {
            "id": 212,
            "type": "GameSpace.LineArrow",
            "fields": {
              "LineRenderer": {
                "ref": 262
              }
            }
          },
          {
            "id": 262,
            "type": "Engine.Renderers.LineRenderer",
            "fields": {}
          }
        ],
        "children": [
          {
            "name": "P0",
            "components": [
              {
                "id": 213,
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
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    40,
                    40,
                    0
                  ]
                }
              }
            ]
          },
          {
            "name": "P1",
            "components": [
              {
                "id": 214,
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
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    200,
                    90,
                    0
                  ]
                }
              }
            ]
          },
          {
            "name": "P2",
            "components": [
              {
                "id": 215,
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
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    90,
                    180,
                    0
                  ]
                }
              }
            ]
          },
          {
            "name": "P3",
            "components": [
              {
                "id": 216,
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
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    210,
                    260,
                    0
                  ]
                }
              }
            ]
          }
        ]
      },
      {
        "name": "Health",
        "components": [
          {
            "id": 217,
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
                200,
                300
              ],
              "AnchoredPosition": [
                780,
                30,
                0
              ]
            }
          }
        ],
        "children": [
          {
            "name": "Label",
            "components": [
              {
                "id": 218,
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
                    200,
                    60
                  ],
                  "AnchoredPosition": [
                    0,
                    200,
                    0
                  ]
                }
              },
              {
                "id": 219,
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "血条 HP 0.3",
                  "FontSize": 30,
                  "Color": [
                    0.92,
                    0.93,
                    0.96,
                    1.0
                  ],
                  "Alignment": "MiddleCenter",
                  "VerticalOverflow": "Overflow",
                  "RaycastTarget": false
                }
              }
            ]
          },
          {
            "name": "Bar",
            "components": [
              {
                "id": 220,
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
                    200,
                    40
                  ],
                  "AnchoredPosition": [
                    0,
                    120,
                    0
                  ]
                }
              },
              {
                "id": 221,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": false,
                  "Material": {
                    "asset": "Gallery/Art/HealthBar.mat"
                  }
                }
              },
              {
                "id": 260,
                "type": "GameSpace.HealthCtrScript",
                "fields": {
                  "m_Image": {
                    "ref": 221
                  }
                }
              }
            ]
          }
        ]
      }
    ]
  }
}
